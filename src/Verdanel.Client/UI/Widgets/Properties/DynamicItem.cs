/*
 * Builds a reward's icon in two steps that share the target node. CreateIcon puts the icon's node
 * in place, from Templates or as a bare image child, and InitIcon then finds that node again and
 * fills it. Both pass the type and index through ReceivedRewards.Resolve and look the outcome up
 * in Templates, and they must choose alike. The glow comes last and moves to the start of the
 * child list, because InitIcon takes the last child for the icon.
 */
using System.Collections.Frozen;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>The one place that turns a reward's type and index into an icon, inside a node that a screen supplies.</summary>
public static partial class DynamicItem
{
    const string ImageChild = "ImageByDynamicItem";
    const string RareEffectChild = "RareEffectByDynamicItem";

    /// <summary>The kinds that have an icon of their own. Every other is a plain picture.</summary>
    static readonly FrozenDictionary<string, Func<Node>> Templates = new Dictionary<string, Func<Node>>
    {
        ["magicgem"] = MagicGemIcon,
        ["costume"] = Make<CostumeIcon>,
        ["costumelarge"] = Make<CostumeLargeIcon>,
        ["hero"] = Make<HeroIcon>,
        ["bonustimeticket"] = Make<BonusTimeTicketIcon>,
        ["promotionmaterial"] = Make<PromotionMaterialIcon>,
        ["awakeningmaterial"] = Make<AwakeningMaterialIcon>,
        ["evolvematerial"] = Make<EvolveMaterialIcon>,
        ["maxlevelupmaterial"] = Make<MaxLevelUpMaterialIcon>,
        ["equipment"] = Make<EquipmentIcon>,
        ["expbook"] = Make<ExpBookIcon>,
        ["equipmentexpbook"] = Make<EquipmentExpBookIcon>,
        ["randombox"] = Make<RandomBoxIcon>,
        ["selectbox"] = Make<SelectBoxIcon>,
        ["shard"] = Make<ShardIcon>,
        ["piece"] = Make<PieceIcon>,
        ["propertypackage"] = Make<PropertyPackageIcon>,
        ["rune"] = Make<RuneIcon>,
        ["equipmentseal"] = Make<EquipmentSealIcon>,
        ["junglemap"] = Make<JungleMapIcon>,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds the icon into the target. A plain picture leaves the target's other children; any other kind replaces them.</summary>
    /// <param name="values">The index; then, if wanted, the count, and the id of an owned piece of equipment or of a costume.</param>
    public static Node? CreateIcon(
        string? type,
        Node? targetObject,
        bool enableClickTooltip,
        RareEffectType rareEffectType,
        params object?[] values
    )
    {
        if (string.IsNullOrEmpty(type))
            return Refuse("type IsNullOrEmpty : ");
        if (!targetObject.Exists())
            return Refuse("targetObject can't null : " + type);

        var index = TextAt(values, 0);
        // The target's own image would otherwise show along with the icon; PropertyIcon, for one,
        // passes the node of an Image.
        targetObject.Get<Image>()?.IsEnabled = false;
        // Only a plain picture is reused: a second call finds the child by its name and does not
        // add another.
        var icon = Templates.TryGetValue(ReceivedRewards.Resolve(type, index).Type, out var template)
            ? Util.AttachResizeToParent(targetObject, template(), true)
            : targetObject.Find(ImageChild) ?? targetObject.AddChild(Make<ImageIcon>().Named(ImageChild).Fill());
        // The type goes in unresolved, since InitIcon resolves it itself and must still see
        // "CustomReward" to keep the custom index.
        InitIcon(type, targetObject, enableClickTooltip, values);
        // Always glows whatever the reward is, Default asks the tables through Glows, and any
        // other value takes an earlier glow away.
        ShowRareEffect(
            targetObject,
            rareEffectType == RareEffectType.Always || rareEffectType == RareEffectType.Default && Glows(type, index)
        );
        return icon;
    }

    /// <summary>Fills the icon that is in the target already.</summary>
    public static Node? InitIcon(string type, Node? targetObject, bool enableClickTooltip, params object?[] values)
    {
        // The last child counts as the icon, so anything added to the target after it would be
        // filled in its place. A target without children answers null.
        if (targetObject is not { IsDestroyed: false, Children: [.., var icon] })
            return null;
        // Kept before the next line overwrites the type, because heroes and equipment are then set
        // up from the custom reward and not from the resolved index.
        var customRewardIndex = type == "CustomReward" ? TextAt(values, 0) : "";
        (type, var index) = ReceivedRewards.Resolve(type, TextAt(values, 0));
        if (!Templates.ContainsKey(type))
            return InitPicture(type, index, targetObject, enableClickTooltip);

        switch (icon.Get<ClickableIcon>())
        {
            // Here the values are read by place: 0 is the index, 1 the count, 2 the id. For a hero
            // the id is that of the costume.
            case HeroIcon hero:
                InitHero(hero, index, TextAt(values, 2), customRewardIndex);
                AllowTooltip(hero, enableClickTooltip);
                break;
            case EquipmentIcon equipment:
                InitEquipment(equipment, index, TextAt(values, 2), customRewardIndex);
                equipment.EnableClickTooltip = enableClickTooltip;
                break;
            // The count is read only from a call with exactly two values, the second an int. With
            // a third value, as PropertyIcon passes, the map gets 0.
            case JungleMapIcon map:
                map.Init(index, values is [_, int count] ? count : 0, enableClickTooltip, enableClickTooltip);
                break;
            case ItemIcon item:
                item.Init(index);
                AllowTooltip(item, enableClickTooltip);
                break;
            // An icon with no ClickableIcon has no tooltip of its own, so a text one goes on the
            // target, its keys made from the resolved type.
            case null when enableClickTooltip:
                TextTooltip.Attach(targetObject, $"{{{type}}}", $"{{{type}Desc}}");
                break;
        }
        icon.LocalRotation = Quaternion.Identity;
        return icon;
    }

    /// <summary>
    /// Gold and magic gems are drawn from the skin's symbols. Any other currency is loaded by its
    /// lowered name, whereas PictureOf builds the path from the type as given.
    /// </summary>
    public static Sprite? GetCostSprite(string currencyType) =>
        currencyType.ToLowerInvariant() switch
        {
            "gold" => SpriteOf(Symbol.Coin),
            "magicgem" => SpriteOf(Symbol.Gem),
            var other => ResourceManager.Instance.LoadSprite(
                ResourceManager.GetCurrencyIconPath(other),
                null,
                RESOURCE_GROUP.USE_ALWAYS
            ),
        };

    /// <summary>
    /// A position past the end and a null value both give "", so callers test the length and not
    /// for null. A JSON node gives its Value, and a number such as 5 gives "5".
    /// </summary>
    static string TextAt(object?[] values, int position) =>
        values.ElementAtOrDefault(position) switch
        {
            JSONNode node => node.Value,
            var value => value?.ToString() ?? "",
        };

    static Node? Refuse(string warning)
    {
        Developer.Warning(VDL_LOG.INFO, () => warning);
        return null;
    }

    /// <summary>
    /// The frame is set at building, since this kind has a template and so skips InitPicture, which
    /// frames the plain pictures.
    /// </summary>
    static Node MagicGemIcon() =>
        Make<ImageIcon>().Tweak<ImageIcon>(icon => icon.Frame.Rarity = "Legend").Named("MagicGem");

    static void AllowTooltip(ClickableIcon icon, bool isAllowed) =>
        icon.Button.IsEnabled = icon.EnableClickTooltip = isAllowed;

    /// <summary>
    /// The index is that of a row of HeroEvolveInfo, not of a hero; the row supplies both the
    /// hero's index and the grade. A custom reward index takes precedence over it and over the
    /// costume.
    /// </summary>
    static void InitHero(HeroIcon icon, string evolveIndex, string costumeId, string customRewardIndex)
    {
        var row = Tables.HeroEvolveInfo.Get(evolveIndex);
        if (customRewardIndex.Length > 0)
            icon.InitByCustomReward(customRewardIndex);
        else
            icon.Init(
                row["HeroIndex"].Value,
                costumeId,
                evolveGrade: row["EvolveGrade"].AsInt,
                heroIconType: HEROICON_TYPE.ONLY_IE
            );
    }

    /// <summary>
    /// Tries the custom reward first, then the piece that the player owns under the id, and last
    /// the bare table index, which also serves when the id is not among the owned pieces.
    /// </summary>
    static void InitEquipment(EquipmentIcon icon, string index, string id, string customRewardIndex)
    {
        if (customRewardIndex.Length > 0)
            icon.InitByCustomReward(customRewardIndex);
        else if (id.Length > 0 && MyAccountInfo.Instance.GetEquipment(id) is { } owned)
            icon.Init(owned, false);
        else
            icon.InitByEquipmentIndex(index, 0, 0, false);
    }

    /// <summary>
    /// Asked only for RareEffectType.Default. Three kinds have a flag in their table row; the rest
    /// do not glow by default.
    /// </summary>
    static bool Glows(string type, string index) =>
        type.ToLowerInvariant() switch
        {
            "summonticket" => Tables.SummonTicketInfo.Get(index, "ImageEffect").AsBool,
            "randombox" => Tables.RandomBoxInfo.Get(index, "ImageEffect").AsBool,
            "selectbox" => Tables.SelectBoxInfo.Get(index, "ImageEffect").AsBool,
            _ => false,
        };

    // The glow rims the icon within the gap that a grid or a row leaves around it, so that it never lies over a
    // neighbour or is cut by the edge of a list.
    const float RareEffectReach = -0.1f;

    /// <summary>
    /// May be called again on the same target: a glow that is there already is kept, so that two
    /// never pile up. As first child it stays out of InitIcon's way, which reads the last.
    /// </summary>
    static void ShowRareEffect(Node target, bool isOn)
    {
        var effect = target.Find(RareEffectChild);
        if (!isOn)
            effect?.DestroyNow();
        else if (effect is null)
            target
                .AddChild(
                    Plate(Skin.Halo)
                        .Colored(Palette.Highlight)
                        .Untouchable()
                        .Named(RareEffectChild)
                        .Inset(RareEffectReach)
                )
                .MoveToFirst();
    }
}
