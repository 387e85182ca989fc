/*
 * Builds the picture for an extraction and returns its model, effect and anchor. BuildByCase tries
 * equipment first, then two or more heroes, then a single hero. The first two show the altar and
 * fill _iconImages with icons placed by PlaceOnRing, while a single hero stands there as its own
 * model without icons. A model that cannot be had is logged and comes back as null, and its anchor
 * is then null too.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// What stands in the picture: the altar with what goes around it, or the one hero itself.
partial class HeroExtractRenderTextureEffectPanel
{
    (Node? Model, Node? Effect, Node? Anchor) BuildByCase()
    {
        // Equipment wins over heroes whenever the array is set. Even an empty one ends here, with
        // the altar and no new icons.
        if (_equipmentIndices is { } equipment)
        {
            var altar = Altar();
            var names = equipment.Take(_maxEquipmentIconCount).Select(EquipmentImageOf).ToList();
            MakeIcons(TextureAtlasManager.KIND.EQUIPMENT, names, aloneAtTarget: true);
            return (altar, SpawnEffect(UIFX_Hero_Extraction), AnchorOf(altar, "model/point", "point"));
        }
        if (_heroIndices is { Length: >= 2 } heroes)
        {
            var altar = Altar();
            var costumes = _heroCostumeIndices ?? [];
            // The costume list may be shorter than the heroes: with three heroes and one costume,
            // the second and third get an empty costume. A missing portrait name becomes empty
            // too, so each hero still has its icon and place.
            var names = heroes
                .Take(_maxHeroIconCount)
                .Select((hero, i) => HeroData.GetPortraitName(hero, costumes.ElementAtOrDefault(i) ?? "") ?? "")
                .ToList();
            MakeIcons(TextureAtlasManager.KIND.PORTRAIT, names, aloneAtTarget: false);
            return (altar, SpawnEffect(UIFX_Hero_Extraction), AnchorOf(altar, "model/point", "point"));
        }
        // Two or more heroes have returned above, so this matches exactly one; a null or empty
        // array falls through to the nulls.
        if (_heroIndices is [var first, ..])
        {
            var model = HeroModel(first);
            return (model, SpawnEffect(UIFX_Hero_Recycling), AnchorOf(model, "hitpoint_front", "hitpoint_front"));
        }
        return (null, null, null);
    }

    static string EquipmentImageOf(string equipmentIndex) =>
        Tables.EquipmentInfo.GetEquipmentStatInfo(equipmentIndex)["ImageName"].Value;

    Node? Altar()
    {
        _modelPath = Tables.HeroModelInfo.Get(AltarIndex, "ModelPath").Value;
        var altar = HeroPoolManager.Instance.GetModel(AltarIndex, _modelPath, 1, null, 1);
        if (altar is null)
            Log.Error($"The altar has no model at {_modelPath}.");
        altar?.IsActive = true;
        return altar;
    }

    Node? HeroModel(string heroIndex)
    {
        var directionIndex = HeroData.GetHeroDirectionIndex(heroIndex, "");
        var look = Tables.HeroDirectionInfo.Get(directionIndex);
        var path = Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;
        var change = look.Peek("ChangeModel");
        // The changed look's materials are loaded and its particles queued before the pool is
        // asked for the model with that change.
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
        // Loaded ahead, so that the lookup by the same name further down can find the clip.
        var clipName = $"MyPrefabs/{path}/Animations/wait";
        ResourceManager.Instance.Load<Clip>(clipName, RESOURCE_GROUP.USE_INSTANT);
        if (HeroPoolManager.Instance.GetModel(directionIndex, path, 1, change, 1) is not { } model)
        {
            Log.Error($"The hero {heroIndex} has no model at {path}.");
            return null;
        }
        var highlight = model.GetOrAdd<HeroEmphasis>();
        highlight.InitByHeroDirectionIndex(directionIndex);
        highlight.StartNewEmphasisEffect(EmphasisKey, Tables.GameConfigInfo.GetJson("HeroEmphasisForRecycling"));
        model.IsActive = true;
        // Only a player without clips is given "wait"; one that has its own is left as it is.
        if (model.GetBelow<ClipPlayer>(includeInactive: true) is { } animation && animation.Clips.Count == 0)
        {
            if (ResourceManager.Instance.Get(clipName, true) is Clip wait)
                animation.Add("wait", wait);
            else
                Log.Warning($"The hero {heroIndex} has no clip {clipName}.");
            animation.Play("wait");
        }
        return model;
    }

    static Node? SpawnEffect(Template template) => ParticlePoolManager.Instance.CreateParticle(template.Name);

    /// <summary>
    /// Tries the exact path, then the name at any depth, then settles for the model itself, so the
    /// anchor is null only when the model is.
    /// </summary>
    static Node? AnchorOf(Node? model, string path, string name) =>
        model is null ? null : model.Find(path) ?? model.FindDeep(name) ?? model;

    void MakeIcons(TextureAtlasManager.KIND atlas, List<string> names, bool aloneAtTarget)
    {
        foreach (var name in names)
        {
            var icon = IconTemplate.Spawn(UIContainer);
            TextureAtlasManager.Instance.GetImage(atlas, name, icon, true);
            // A hero's portrait is cut from a taller picture with a flat foot; round, like the master's, it has none.
            if (atlas == TextureAtlasManager.KIND.PORTRAIT)
                TextureAtlasManager.Instance.CutTo(icon, TextureAtlasManager.RoundMask);
            _iconImages.Add(icon);
            // An icon's first child is its trail, which starts switched off.
            if (icon.Node.Children.FirstOrDefault() is { } trail)
                trail.IsActive = false;
        }
        // Places are given after all icons exist, because each angle depends on the full count.
        // The loop covers the whole of _iconImages, so icons already in it are counted and moved
        // as well. A lone equipment icon goes straight to the target, while other counts use the
        // ring.
        for (var i = 0; i < _iconImages.Count; i++)
            _iconImages[i].Node.LocalPosition =
                aloneAtTarget && _iconImages.Count == 1
                    ? IconTargetPosition.Position
                    : PlaceOnRing(i, _iconImages.Count, IconCenterPosition.LocalPosition, Screen.CanvasSize.Y);
    }

    /// <summary>
    /// The i-th of n places on the ring: the first at the top, the others on counter-clockwise. The camera keeps the
    /// altar's height to the window's, so a canvas taller than 16:9 (4:3 is a third taller) draws the altar larger, and
    /// the ring grows as tall with it, so that its lowest place stays clear under the altar's front step.
    /// </summary>
    public static Vector3 PlaceOnRing(int i, int n, Vector3 center, float canvasHeight = ConstVar.DefaultScreenHeight)
    {
        // With n = 4 the angles are 90, 180, 270 and 360 degrees: top, left, bottom, right.
        var angle = ConstVar.Radian90 + i * ConstVar.Radian360 / n;
        // Never below 1, so a canvas lower than the default keeps the normal ring. At 4/3 of the
        // default height the vertical radius grows by a third and the horizontal one stays.
        var taller = MathF.Max(1, canvasHeight / ConstVar.DefaultScreenHeight);
        return new(
            center.X + _radiusXOfIconPosition * MathF.Cos(angle),
            center.Y + _radiusYOfIconPosition * taller * MathF.Sin(angle),
            0
        );
    }
}
