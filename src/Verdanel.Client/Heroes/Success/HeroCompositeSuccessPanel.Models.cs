/*
 * Puts hero models before the studio camera and takes them away again. LoadModels works from the
 * hero and costume lists that the caller has filled: LoadModel fetches each model with its
 * materials and clips, PlaceOf gives its place and Animate starts its movement. ReleaseModels
 * empties all the lists, so it has to run before they are filled for the next group.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// The heroes on the studio's stage: loading, placing and letting them go.
partial class HeroCompositeSuccessPanel
{
    const float StandingTurn = 1;

    void LoadModels(bool emphasis, bool victory, bool voice, bool isVFormation)
    {
        // A hero whose model is missing is skipped, and the others close up, since places are
        // given by the count of loaded models.
        for (var i = 0; i < _heroIndices.Count; i++)
            if (LoadModel(_heroIndices[i], _heroCostumeIndices[i], emphasis) is { } model)
                _listLoadedModel.Add(model);
        RenderTextureManager.Instance.Show(CameraName, _listLoadedModel);
        for (var i = 0; i < _listLoadedModel.Count; i++)
        {
            var model = _listLoadedModel[i];
            model.LocalAngles += new Vector3(0, StandingTurn, 0);
            model.LocalPosition = PlaceOf(i, _listAssetName.Count, isVFormation);
            model.IsActive = true;
            Animate(model, _listAssetName[i], victory);
            if (voice)
                LobbyManager.InstanceOrNull?.Play2DHeroReadySound(_heroIndices[0], _heroCostumeIndices[0]);
        }
    }

    /// <summary>
    /// Adds the path to _listAssetName as well as returning the model; LoadModels relies on the two
    /// lists having matching indices.
    /// </summary>
    Node? LoadModel(string heroIndex, string costumeIndex, bool emphasis)
    {
        var directionIndex = HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex);
        var look = Tables.HeroDirectionInfo.Get(directionIndex);
        var path = Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;
        _listAssetName.Add(path);
        var change = look.Peek("ChangeModel");
        foreach (var material in change["material"].Childs)
            ResourceManager.Instance.Load(
                ResourceManager.GetChangeMaterialPath(material["mat"].Value),
                RESOURCE_GROUP.USE_INSTANT
            );
        foreach (var particle in change["particle"].Childs)
            ResourceManager.Instance.AddLoadingQueue(
                ResourceManager.GetParticlePath(particle["name"].Value),
                RESOURCE_GROUP.USE_INSTANT
            );
        // Loaded under the same names that Animate looks up later.
        foreach (var clip in ClipNames)
            ResourceManager.Instance.Load<Clip>(ClipAssetName(path, clip), RESOURCE_GROUP.USE_INSTANT);
        if (HeroPoolManager.Instance.GetModel(directionIndex, path, 1, change, 1) is not { } model)
        {
            Log.Error($"The hero {heroIndex} in {costumeIndex} has no model at {path}.");
            // Takes back the path added above, so that the following models keep their own paths.
            _listAssetName.RemoveAt(_listAssetName.Count - 1);
            return null;
        }
        var highlight = model.GetOrAdd<HeroEmphasis>();
        highlight.InitByHeroDirectionIndex(directionIndex);
        if (emphasis)
            highlight.StartNewEmphasisEffect(
                EmphasisKey,
                Tables.GameConfigInfo.GetJson("HeroEmphasisForCompositeAndTranscend")
            );
        return model;
    }

    static void Animate(Node model, string path, bool victory)
    {
        if (model.GetBelow<ClipPlayer>(includeInactive: true) is not { } animation)
            return;
        // A player that already has clips keeps them. Otherwise "victory" is added only when it
        // will be played.
        if (animation.Clips.Count == 0)
            foreach (var name in ClipNames)
                if (
                    (victory || name == "wait")
                    && ResourceManager.Instance.Get(ClipAssetName(path, name), true) is Clip clip
                )
                    animation.Add(name, clip);
        if (victory)
            animation.Play("victory");
        // Queued in both cases, so the idle movement follows the cheer when there is one.
        animation.Queue("wait", FadeSeconds);
    }

    /// <summary>
    /// Where the i-th of n heroes stands: in a V, the first at the front and the others behind it to either side; in a
    /// row, spread over ten units about the middle.
    /// </summary>
    public static Vector3 PlaceOf(int i, int n, bool isVFormation)
    {
        if (isVFormation)
        {
            // Counts the ranks behind the leader: i = 0 gives 0, 1 and 2 give 1, 3 and 4 give 2.
            // So hero 1 stands at x 2.5, z -1 and hero 2 at x -2.5, z -1.
            var f = (i + 1) / 2;
            var x = 2.5f * f * (i % 2 == 0 ? -1 : 1);
            return new(f == 0 ? 0 : x, 0, f == 0 ? 1 : -f);
        }
        // Four heroes stand 2.5 apart, at 3.75, 1.25, -1.25 and -3.75; a single one stands at 0.
        // The count must be at least 1.
        var spacing = 10f / n;
        return new(spacing * (n - 1) / 2 - spacing * i, 0, 0);
    }

    void ReleaseModels()
    {
        // Models destroyed elsewhere in the meantime are passed over.
        foreach (var model in _listLoadedModel.Where(model => model.Exists()))
        {
            model.Get<HeroEmphasis>()?.StopEmphasisEffect(EmphasisKey);
            model.Destroy();
        }
        _listLoadedModel.Clear();
        _listAssetName.Clear();
        _heroIndices.Clear();
        _heroCostumeIndices.Clear();
    }

    static readonly string[] ClipNames = ["victory", "wait"];

    static string ClipAssetName(string modelPath, string clip) => $"MyPrefabs/{modelPath}/Animations/{clip}";
}
