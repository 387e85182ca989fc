/*
 * Changes how the unit's model is drawn, and puts it back for the pool. The immediate setters for
 * alpha, scale and effect colour remember their last value and skip a repeat; material changes go
 * through ChangeMaterials to the renderers that CollectRenderers has gathered, so that must have
 * run first. Timed changes run Ramp as a named routine, which the next change of that kind stops.
 * SetAlpha_ConsideringBuff adds the rules for temporary alpha and stealth on top, and Release
 * undoes everything in a fixed order.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Alpha, scale, colours, outline and textures. Of two timed changes of a kind, the later replaces the earlier.
partial class Hero
{
    /// <summary>The most that shows of a hidden or banished unit.</summary>
    public const float STEALTH_ALPHA = 0.4f;
    public const float DEFAULT_OUTLINE_WIDTH = 0.006f;

    const int PlainQueue = 2990;
    const int OutlinedQueue = 2995;
    /// <summary>
    /// This and StartScale are only keys for Shift to stop and start routines by; no methods bear
    /// these names.
    /// </summary>
    const string StartAlpha = nameof(StartAlpha);
    const string StartScale = nameof(StartScale);

    /// <summary>
    /// By node name, the texture from before the first change; an entry exists only while the part
    /// wears another one.
    /// </summary>
    readonly Dictionary<string, Texture?> materialTextureList = [];
    float alpha = 1;
    float scale = 1;
    float outlineWidth;
    /// <summary>
    /// Its alpha channel holds the strength of the blend, not a transparency of the colour.
    /// </summary>
    Color effectColor;

    /// <summary>While a temporary alpha lies over the unit: the one to return to.</summary>
    float? originAlpha;

    /// <summary>The tint that its costume gives it.</summary>
    public Color OriginColor { get; private set; } = Color.White;

    public static Sprite? GetHeroStyleSprite(int nStyle)
    {
        var icon = nStyle switch
        {
            1 => "defense",
            2 => "fight",
            3 => "ranged",
            4 => "magic",
            _ => null,
        };
        return icon is null ? null : ResourceManager.Instance.Get($"MyUIs/BattleScene/ico_{icon}", true) as Sprite;
    }

    public float GetAlpha() => alpha;

    public void SetImmediateAlpha(float fAlpha)
    {
        if (alpha == fAlpha)
            return;
        alpha = fAlpha;
        ChangeMaterials(fAlpha, static (material, value) => material.Alpha = value);
    }

    /// <summary>Under a temporary alpha, a request only says what to return to. Stealth caps all but a temporary one.</summary>
    public void SetAlpha_ConsideringBuff(float fAlpha, float fTime, bool setTemporarily)
    {
        if (!IsActivate)
            return;
        // This also holds for a second temporary request: it does not show, but replaces the value
        // to return to.
        if (originAlpha is not null)
        {
            originAlpha = fAlpha;
            return;
        }

        // The alpha shown at this moment is kept, even if a fade is only half done.
        if (setTemporarily)
            originAlpha = alpha;
        else if (Has(BuffSwitch.Hide) || Has(BuffSwitch.Banish))
            fAlpha = Math.Min(STEALTH_ALPHA, fAlpha);
        SetAlphaForcefully(fAlpha, fTime);
    }

    /// <summary>Ends a temporary alpha.</summary>
    public void SetAlphaToOrigin(float fTime)
    {
        if (originAlpha is not { } origin)
            return;
        // Cleared first, or the call below would merely store the value again and the temporary
        // alpha would stay. The stealth cap applies anew: an origin of 1 comes back as 0.4 on a
        // hidden unit.
        originAlpha = null;
        SetAlpha_ConsideringBuff(origin, fTime, false);
    }

    /// <summary>
    /// Asks neither for stealth nor for a temporary alpha, and leaves originAlpha as it is.
    /// </summary>
    public void SetAlphaForcefully(float fAlpha, float fTime) =>
        Shift(StartAlpha, alpha, fAlpha, fTime, SetImmediateAlpha);

    public void SetScale(float fScale, float fTime)
    {
        if (IsActivate)
            Shift(StartScale, scale, fScale, fTime, SetImmediateScale);
    }

    public void SetImmediateScale(float fScale)
    {
        if (scale == fScale)
            return;
        scale = fScale;
        // The factor applies to the model's own scale, not to the present one: with an own scale
        // of 1.5, factor 2 gives 3, and factor 1 then gives 1.5 again.
        Node.LocalScale = originLocalScale * fScale;
        foreach (var particles in Node.GetAllBelow<ScaleParticles>())
            particles.UpdateScale(fScale);
    }

    /// <summary>A flash that rises and falls over those shares of its duration.</summary>
    public void SetFadeEffectColor(
        Color color,
        float fDuration,
        float fFadeInRate,
        float fFadeOutRate,
        float fRatio,
        float fMaxOpacity
    )
    {
        if (!IsActivate)
            return;
        StopRoutine(nameof(StartFadeColor));
        // The ratio multiplies the alpha too, but SetImmediateEffectColor overwrites that with the
        // blend's strength.
        var scaled = Color.From(color.ToVector4() * fRatio);
        if (fDuration > 0)
            StartRoutine(
                StartFadeColor(scaled, fDuration, fFadeInRate, fFadeOutRate, fMaxOpacity),
                nameof(StartFadeColor)
            );
    }

    /// <summary>
    /// Rises for 0.25 seconds and falls for 0.25, with no hold between.
    /// </summary>
    public void ShiningHeroColor(Color color) => SetFadeEffectColor(color, 0.5f, 0.5f, 0.5f, 1, 1);

    public void SetImmediateEffectColor(Color color, float fLerpValue)
    {
        if (effectColor == color.WithAlpha(fLerpValue))
            return;
        effectColor = color.WithAlpha(fLerpValue);
        ChangeMaterials(effectColor, static (material, value) => material.EffectColor = value);
    }

    public void SetImmediateDiffuseColor(Color color) =>
        ChangeMaterials(color, static (material, value) => material.Tint = value);

    public Color GetTeamColor() => Alliance == ALLIANCE_TYPE.ENEMY ? ConstVar.EnemyColor : ConstVar.MyColor;

    public void SetOutlineVisible(bool drawOutline)
    {
        // Divided by the length of the scale vector, so that a larger model does not get a thicker
        // line: scale (1, 1, 1) gives about 0.0035, and (2, 2, 2) half of that.
        var width = drawOutline ? DEFAULT_OUTLINE_WIDTH / Node.LocalScale.Length() : 0;
        if (width == outlineWidth)
            return;
        outlineWidth = width;
        RefreshOutlineVisible();
    }

    /// <summary>
    /// Writes without comparing, since renderers just collected or a changed alliance need it even
    /// at the same width.
    /// </summary>
    public void RefreshOutlineVisible() =>
        ChangeMaterials(
            (Width: outlineWidth, Color: Util.GetColorByAllianceType(Alliance)),
            static (material, outline) =>
            {
                if (material.Shading != Shading.Toon)
                    return;
                (material.OutlineWidth, material.OutlineColor) = outline;
                material.RenderQueue = outline.Width > 0 ? OutlinedQueue : PlainQueue;
            }
        );

    public void ChangeTexture(string nodeName, string texturePath)
    {
        if (FindPart(nodeName) is { } part)
            ChangeImmediateTexture(
                part,
                ResourceManager.Instance.Load<Texture>(texturePath, RESOURCE_GROUP.USE_INSTANT)
            );
    }

    public void ChangeImmediateTexture(Node changeNode, Texture? tex)
    {
        // A node whose renderer is not among those collected is left alone.
        if (heroShaderRenderList.Find(renderer => renderer.Exists() && renderer.Node == changeNode) is not { } shown)
            return;
        // Only the first change is recorded: going from A to B to C keeps A.
        materialTextureList.TryAdd(changeNode.Name, shown.Material.Texture);
        shown.Material.Texture = tex;
    }

    /// <summary>Back to the texture from before the first change.</summary>
    public void SetOriginTexture(string nodeName)
    {
        if (FindPart(nodeName) is not { } part || !materialTextureList.TryGetValue(part.Name, out var origin))
            return;
        // The entry must still be there during this call. Were it removed first, TryAdd would
        // record the replacement as the original.
        ChangeImmediateTexture(part, origin);
        materialTextureList.Remove(part.Name);
    }

    public void EnableRender(bool bRender)
    {
        // Goes through CurrentRenderNodes and not all renderers, so parts that a clip has taken
        // out stay hidden.
        foreach (var renderer in CurrentRenderNodes)
            renderer.IsVisible = bRender;
        // Inactive ones are included, or those switched off here could not be found to be switched
        // on again.
        foreach (var hidable in Node.GetAllBelow<HidableResource>(includeInactive: true))
            hidable.Node.IsActive = bRender;
    }

    /// <summary>Whether it stays in sight while a skill darkens the background.</summary>
    public bool IsVisible_OnBackgroundColorEnabled() => UIBarVisible;

    /// <summary>Leaves the model as the pool's next user expects it.</summary>
    public void Release()
    {
        // Tweens and routines stop before the values are reset, or a running one could write over
        // them afterwards.
        Tween.Stop(Node);
        StopAllRoutines();
        DetachAllParticle();
        SetImmediateAlpha(1);
        // RefreshHeroMeshData takes the node's present scale as the model's own, so a leftover
        // factor would become part of it.
        SetImmediateScale(1);
        SetImmediateEffectColor(default, 0);
        SetOutlineVisible(false);
        // Parts that a clip has hidden show again for the model's next user.
        foreach (var part in heroShaderRenderList.Where(part => part.Exists() && part.Node.IsActive))
            CurrentRenderNodes.Add(part);
        // Comes after the parts are added, because it shows only what is in the set.
        EnableRender(true);
        // The keys are copied because SetOriginTexture removes entries, and nodes that the model
        // lacks are left out to avoid its error log.
        foreach (var nodeName in materialTextureList.Keys.ToList().Where(name => FindTransform(name) is not null))
            SetOriginTexture(nodeName);
        // Undoes the turn toward the camera that OnLateUpdate gives the body.
        if (body.Exists())
            body.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Sets a value in each frame, on its way from one number to another.</summary>
    static IEnumerator<Wait> Ramp(float from, float to, float seconds, Action<float> set)
    {
        // Going from 1 to 0.4 in 0.5 seconds gives 0.7 at 0.25. With zero seconds the loop and its
        // division are skipped, and only the end value is set.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            set(float.Lerp(from, to, elapsed / seconds));
            yield return Wait.Frame;
        }
        set(to);
    }

    void Shift(string routine, float from, float to, float seconds, Action<float> set)
    {
        // Stopped even for an immediate change, or the old ramp would overwrite the new value in
        // the next frame.
        StopRoutine(routine);
        if (seconds > 0)
            StartRoutine(Ramp(from, to, seconds, set), routine);
        else
            set(to);
    }

    IEnumerator<Wait> StartFadeColor(Color color, float duration, float inRate, float outRate, float most)
    {
        // Fixed before the rise, so a rise that overruns by a frame shortens the hold, not the
        // whole flash. With duration 2 and rates 0.25 and 0.5 it rises for 0.5 seconds, holds for
        // 0.5 and falls for 1.
        var fallsAt = Time.Seconds + duration * (1 - outRate);
        yield return Wait.For(Ramp(0, most, duration * inRate, Blend));
        yield return Wait.Seconds(fallsAt - Time.Seconds);
        yield return Wait.For(Ramp(most, 0, duration * outRate, Blend));

        void Blend(float amount) => SetImmediateEffectColor(color, amount);
    }

    Node? FindPart(string nodeName)
    {
        var part = FindTransform(nodeName);
        if (part is null)
            Log.Error("Not find the child node.->" + nodeName);
        return part;
    }

    /// <summary>
    /// The value is handed to the callback, so callers can pass static lambdas that capture
    /// nothing. Renderers destroyed since they were collected are skipped.
    /// </summary>
    void ChangeMaterials<T>(T value, Action<Material, T> change)
    {
        foreach (var renderer in heroShaderRenderList)
            if (renderer.Exists())
                change(renderer.Material, value);
    }
}
