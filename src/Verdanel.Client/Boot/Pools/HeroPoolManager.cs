/*
 * Keeps idle models by heroDirectionIndex, while modelPath names the asset that a new one is built
 * from. GetModel takes an idle model or builds one, restores its scale, applies the costume's
 * changes and resets its toon materials. ReleaseModel puts it back under this manager's node,
 * where ReleasePool later finds and destroys it. UnloadModel deals with the loaded assets and not
 * with the models, so the two kinds of clean-up are separate calls.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>Hands out a hero's model as a costume changes it, and reuses those that battles give back.</summary>
public sealed class HeroPoolManager : SceneSingleton<HeroPoolManager>
{
    const float ShadowRadius = 3;
    const float ShadowScale = 0.25f;
    const float ShadowHeight = 0.01f;

    readonly MultiDictionary<string, Node> modelPool = new();
    /// <summary>
    /// The root's scale of the first model seen for each index. ReleasePool does not clear it.
    /// </summary>
    readonly Dictionary<string, Vector3> modelOriginScale = [];
    readonly Template shadowPlane = new(
        nameof(ShadowPlane),
        () => BlobShadow.Build(ShadowRadius).With<ShadowPlane>().With<shadow>()
    );

    protected override bool DontDestroy => true;

    /// <summary>A model at the top of the scene, switched off for the caller to place; null if there is none.</summary>
    public Node? GetModel(
        string heroDirectionIndex,
        string modelPath,
        float effectSize,
        JSONNode? jChange,
        float defaultShininess
    )
    {
        if ((TakeIdle(heroDirectionIndex) ?? Build(modelPath, effectSize)) is not { } model)
            return null;

        // Switched off before it joins the scene, so that it is not seen half changed. The
        // searches below therefore include inactive nodes.
        model.IsActive = false;
        Scenes.Main.Add(model.Named(modelPath));
        // TryAdd keeps the first value: if a model was built at scale 1 and comes back at 1.5, 1
        // stays recorded and the next line restores it.
        modelOriginScale.TryAdd(heroDirectionIndex, model.LocalScale);
        model.LocalScale = modelOriginScale[heroDirectionIndex];
        PrivateSetChangeData(model, jChange ?? JSONNode.Missing, effectSize);

        foreach (var skin in model.GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            // A reused model may still carry the look that its last battle gave it, such as a
            // dissolve or an outline.
            if (skin is { IsSkinned: true, Material: { Shading: Shading.Toon } material })
                ResetLook(material, defaultShininess);
        }
        return model;
    }

    /// <summary>The caller has taken its effects off it.</summary>
    public void ReleaseModel(string heroDirectionIndex, Node go)
    {
        // Must be the index that the model was asked for with, and once for each time it was
        // handed out, since the pool does not look for duplicates.
        modelPool.Add(heroDirectionIndex, go);
        go.IsActive = false;
        go.SetParent(Node);
    }

    public void ReleasePool()
    {
        modelPool.Clear();
        // Only idle models are children of this node, so those in use are spared. The list is
        // copied because destroying a child changes Children.
        Node.Children.ToList().ForEach(model => model.DestroyNow());
    }

    /// <summary>Gives back the references that building a model took.</summary>
    public void UnloadModel(string modelPath, JSONNode? jChange)
    {
        // The paths come from the same helpers that loading uses, so that both name the same
        // assets.
        var changes = jChange ?? JSONNode.Missing;
        string[] assets =
        [
            TemplatePath(modelPath),
            .. changes.Peek("material").Childs.Select(MaterialPath),
            .. changes.Peek("particle").Childs.Select(ParticlePath),
        ];
        foreach (var asset in assets)
            ResourceManager.Instance.Unload(asset, false);
    }

    static string TemplatePath(string modelPath) => $"MyPrefabs/{modelPath}/Object";

    static string MaterialPath(JSONNode change) => ResourceManager.GetChangeMaterialPath(change["mat"].Value);

    static string ParticlePath(JSONNode change) => ResourceManager.GetParticlePath(change["name"].Value);

    /// <summary>
    /// The result may be null or of another kind, so each caller tests for the type that it needs.
    /// </summary>
    static Asset? Load(string path) => ResourceManager.Instance.Load(path, RESOURCE_GROUP.USE_INSTANT);

    static void ResetLook(Material material, float shininess) =>
        (material.Shininess, material.OutlineWidth, material.Tint, material.EffectColor, material.Dissolve) = (
            shininess,
            0,
            Color.White,
            default,
            0
        );

    /// <summary>
    /// Materials are replaced before the tint is set, or the new material would discard it.
    /// </summary>
    static void PrivateSetChangeData(Node go, JSONNode jChange, float effectSize)
    {
        foreach (var change in jChange.Peek("material").Childs)
            ChangeMaterial(go, change);
        // The costume's scale goes to the child "model", apart from the root's scale that GetModel
        // restores, and is left out in the lobby.
        if (jChange.ContainsKey("scale") && LoadScene.CurrentActiveSceneType.Value != ActiveSceneType.LobbyScene)
            go.Find("model")?.LocalScale = new(jChange["scale"].AsFloat);
        // Channels run from 0 to 255, so 51 becomes 0.2. A colour with fewer than three is
        // ignored.
        if (jChange.Peek("color") is { Count: >= 3 } rgb)
            Tint(go, new(rgb[0].AsInt / 255f, rgb[1].AsInt / 255f, rgb[2].AsInt / 255f));
        foreach (var change in jChange.Peek("particle").Childs)
            AttachEffect(go, change, effectSize);
    }

    static void ChangeMaterial(Node model, JSONNode change)
    {
        // A change whose part or material is not found is skipped. The part gets a copy of the
        // material, so that a later tint does not alter the loaded asset.
        if (
            model.GetFirstChildByNameRecursive(change["object"].Value) is { } part
            && Load(MaterialPath(change)) is MaterialAsset asset
        )
            part.Get<Renderer>()?.Material = asset.Material with { };
    }

    static void Tint(Node model, Color color)
    {
        foreach (var renderer in model.GetAllBelow<Renderer>(includeInactive: true))
        {
            if (renderer.Material.Shading == Shading.Toon)
                renderer.Material.Tint = color;
        }
    }

    static void AttachEffect(Node model, JSONNode change, float effectSize)
    {
        // Without the node to hold it, or a template to build it from, the effect is left out and
        // the model is still used.
        if (
            model.GetFirstChildByNameRecursive(change["attachNode"].Value) is not { } holder
            || Load(ParticlePath(change)) is not Template template
        )
            return;

        var effect = template.Spawn(holder);
        var resource = effect.GetOrAdd<ParticleResource>();
        resource.InitResource(effect.Name, RESOURCE_TYPE.PARTICLE);
        effect.Add<ScaleParticles>();
        effect.LocalPosition = Vector3.Zero;
        resource.SetParticleScale(effectSize, true);
    }

    Node? TakeIdle(string heroDirectionIndex)
    {
        // Takes the model released last, which needs no shifting of the list.
        if (modelPool[heroDirectionIndex] is not [.., var model] idle)
            return null;
        idle.RemoveAt(idle.Count - 1);
        // A model that was destroyed while idle is already off the list by now, and null makes
        // GetModel build a new one.
        return model.Exists() ? model : null;
    }

    Node? Build(string modelPath, float effectSize)
    {
        // A missing asset and one of the wrong kind are logged differently, but both give null,
        // which GetModel passes on.
        var asset = Load(TemplatePath(modelPath));
        if (asset is not Template template)
        {
            Log.Error(
                asset is null
                    ? "Cannot find Hero in ResourceManager.->" + modelPath
                    : $"The hero {modelPath} is no model: {asset} is a {asset.GetType().Name}."
            );
            return null;
        }

        var model = template.Build();
        model.GetAllBelow<ParticleEmitter>().ForEach(emitter => emitter.Node.GetOrAdd<ScaleParticles>());
        // Nothing casts a shadow here, so the plane stands for the hard kind too.
        if (SystemSetting.ShadowOption != SystemSetting.SHADOW_OPTION.NONE)
        {
            // The plane lies just above the model's origin and grows with effectSize: at 2 its
            // scale is 0.5, which brings the radius of 3 down to 1.5 in the model's space.
            var plane = shadowPlane.Spawn(model);
            (plane.LocalPosition, plane.LocalScale) = (Vector3.UnitY * ShadowHeight, new(effectSize * ShadowScale));
        }
        return model;
    }
}
