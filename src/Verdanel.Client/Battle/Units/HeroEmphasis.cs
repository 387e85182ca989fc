namespace Verdanel.Client.Battle;

/// <summary>Makes a model glow in pulses. Each source has its own entry, and the newest is shown.</summary>
public sealed class HeroEmphasis : Component
{
    readonly List<EmphasisData> emphasisDatas = [];
    List<(Renderer Renderer, Color Color, float Power)> originals = [];
    double shownSince;

    /// <summary>Drops every entry, takes note of the model's materials, and starts the glow that the form itself has.</summary>
    public void InitByHeroDirectionIndex(string heroDirectionIndex)
    {
        StopAllEmphasisEffects();
        originals =
        [
            .. from renderer in Node.GetAllBelow<MeshRenderer>(includeInactive: true)
            where renderer.Material.Shading == Shading.Toon
            select ((Renderer)renderer, renderer.Material.EmphasisColor, renderer.Material.EmphasisPower),
        ];
        if (Tables.HeroDirectionInfo.Get(heroDirectionIndex, "ChangeModel").Peek("emphasis") is { Exists: true } own)
            StartNewEmphasisEffect("ChangeModel", own);
    }

    public void StartNewEmphasisEffect(string key, JSONNode emphasisNode)
    {
        var color = emphasisNode.Peek("Color") is { Count: >= 3 } rgb
            ? Color.FromBytes(rgb[0].AsInt, rgb[1].AsInt, rgb[2].AsInt)
            : Color.White;
        emphasisDatas.Add(new(key, color, Number("FromPower"), Number("ToPower"), Number("Frequency")));
        RefreshEmphasisEffect();

        float Number(string name) => emphasisNode.Peek(name).AsFloat;
    }

    /// <summary>Removes the oldest entry of that key.</summary>
    public void StopEmphasisEffect(string key)
    {
        if (emphasisDatas.FindIndex(entry => entry.Key == key) is >= 0 and var index)
            emphasisDatas.RemoveAt(index);
        RefreshEmphasisEffect();
    }

    public void StopAllEmphasisEffects()
    {
        emphasisDatas.Clear();
        RefreshEmphasisEffect();
    }

    /// <summary>Starts the newest entry's wave anew or, without any, gives the materials their own values back.</summary>
    public void RefreshEmphasisEffect()
    {
        shownSince = Time.RealSeconds;
        if (emphasisDatas.Count > 0)
        {
            OnUpdate();
            return;
        }
        foreach (var (renderer, color, power) in originals)
            (renderer.Material.EmphasisColor, renderer.Material.EmphasisPower) = (color, power);
    }

    protected override void OnEnabled() => RefreshEmphasisEffect();

    protected override void OnUpdate()
    {
        if (!IsRunning || emphasisDatas is not [.., var shown])
            return;
        var power = shown.PowerAt((float)(Time.RealSeconds - shownSince));
        foreach (var (renderer, _, _) in originals)
            (renderer.Material.EmphasisColor, renderer.Material.EmphasisPower) = (shown.Color, power);
    }

    /// <param name="Frequency">The seconds of one wave. Only a wave of 2 seconds spans exactly the two powers.</param>
    sealed record EmphasisData(string Key, Color Color, float FromPower, float ToPower, float Frequency)
    {
        public float PowerAt(float seconds) =>
            float.Lerp(FromPower, ToPower, Frequency > 0 ? MathF.Abs(seconds % Frequency - Frequency / 2) : 0);
    }
}
