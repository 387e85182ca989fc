/*
 * Draws a piece of equipment from its table rows and opens its tooltip. Init takes a piece's own
 * data, while other entry points start from a stat index or a custom reward; they all end in
 * InitByEquipmentIndex, which looks up the stats and sets frame, picture, stars and level. The
 * indexes and the level stay on the icon, because the tooltip reads them when it opens.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Boot.TextureAtlasManager;

namespace Verdanel.Client.UI;

/// <summary>A piece of equipment: its picture, its rarity and stars, its level, and whether it is locked or worn.</summary>
public sealed class EquipmentIcon : ClickableIcon
{
    public AtlasRawImage IconImage = null!;
    public AtlasRawImage RarityImage = null!;
    public CustomText LevelText = null!;
    public AtlasRawImageAttacher LockImageAttacher = null!;
    public Node EquippedLineImage = null!;

    IconFrame frame = null!;

    public string EquipmentId { get; set; } = "";
    public string EquipmentIndex { get; set; } = "";
    public string EquipmentStatIndex { get; set; } = "";
    public string CustomRewardIndex { get; private set; } = "";

    /// <summary>The level that the tooltip shows. Setting it leaves the icon as it is.</summary>
    public int Level { get; set; }

    public void Init(JSONNode jEquipment, bool isShowEquippedLineImage)
    {
        EquipmentId = jEquipment["Id"].Value;
        LockImageAttacher.SetActive(jEquipment["Protected"].AsBool);
        // The line for a worn piece needs both the caller's wish and the account's word that this
        // id is equipped.
        InitByEquipmentIndex(
            jEquipment["Index"].Value,
            jEquipment["Level"].AsInt,
            jEquipment["TranscendenceGrade"].AsInt,
            isShowEquippedLineImage && MyAccountInfo.Instance.IsEquippedEquipment(EquipmentId)
        );
    }

    public void InitByEquipmentIndex(
        string equipmentIndex,
        int level,
        int transcendenceGrade,
        bool isShowEquippedLineImage
    )
    {
        (CustomRewardIndex, EquipmentIndex, Level) = ("", equipmentIndex, level);
        EquipmentStatIndex = Tables.EquipmentInfo.Get(equipmentIndex, "EquipmentStatIndex").Value;
        EquippedLineImage.IsActive = isShowEquippedLineImage;

        var stats = Tables.EquipmentStatInfo.Get(EquipmentStatIndex);
        frame.Rarity = stats["Rarity"].Value;
        // Without a stats row both pictures are hidden, not cleared, so AssetName still matches
        // IconImage when the same piece returns.
        IconImage.Node.IsActive = RarityImage.Node.IsActive = stats.Exists;
        // A reused icon must not keep the level of the piece that it showed before.
        if (!stats.Exists)
        {
            LevelText.Value = "";
            return;
        }
        ShowOnce(IconImage, KIND.EQUIPMENT, stats["ImageName"].Value);
        // Rarity 3 with EvolveGrade 2 gives "i3star2". This goes past ShowOnce, whose single
        // AssetName belongs to IconImage.
        RarityImage.Show(KIND.EQUIPMENT, $"i{stats["Rarity"].Value}star{stats["EvolveGrade"].Value}");
        var maxLevel = Util.GetMaxEquipmentLevel(
            $"{transcendenceGrade}",
            stats["Rarity"].Value,
            stats["EquipmentSlot"].AsInt
        );
        // With a maximum of 40, level 12 reads "12/40" once transcended and "12" before that.
        // Level 40 reads "40", and level 0 shows nothing.
        LevelText.Value =
            level <= 0 ? ""
            : level < maxLevel && transcendenceGrade > 0 ? $"{level}/{maxLevel}"
            : $"{level}";
    }

    public void InitByEquipmentStatIndex(
        string equipmentStatIndex,
        int level,
        int transcendenceGrade,
        bool isShowEquippedLineImage
    )
    {
        // The first piece with these stats stands for them. If there is none, an empty index goes
        // on.
        var row = Tables.EquipmentInfo.Rows.FirstOrDefault(row =>
            row["EquipmentStatIndex"].Value == equipmentStatIndex
        );
        InitByEquipmentIndex(row?["Index"].Value ?? "", level, transcendenceGrade, isShowEquippedLineImage);
    }

    public void InitByCustomReward(string customRewardIndex)
    {
        var row = Tables.CustomRewardInfo.Get(customRewardIndex);
        var given = row["Params"];
        InitByEquipmentIndex(
            row["PropertyIndex"].Value,
            given["Level"].AsInt,
            given["TranscendenceGrade"].AsInt,
            false
        );
        // Has to follow InitByEquipmentIndex, which empties it so that an ordinary piece does not
        // keep an earlier reward's index.
        CustomRewardIndex = customRewardIndex;
    }

    public void OverrideOnClick(Action<EquipmentIcon> callback) => OverrideOnClick(() => callback(this));

    public void SetGrayscale(bool bSet) => IconImage.Grayscale = bSet;

    /// <summary>
    /// Hangs the tooltip on the trigger, or on the icon itself when that is null. A level below 1
    /// is passed as 1, though the icon shows no number for it.
    /// </summary>
    public void ShowTooltipEquipment(Node? trigger) =>
        TooltipManager.DisplayTooltipEquipment(
            EquipmentIndex,
            EquipmentId,
            Math.Max(Level, 1),
            CustomRewardIndex,
            trigger ?? Node,
            false
        );

    protected override void ShowTooltip()
    {
        // An icon that holds no piece ignores the click.
        if (EquipmentIndex.Length > 0)
            ShowTooltipEquipment(null);
    }

    protected override Node Layout() =>
        IconTile(
            out Button,
            IconFrame.Plate(out frame),
            AtlasLayer().Over(0.13f, 0.17f, 0.87f, 0.91f).As(out IconImage),
            AtlasLayer().As(out RarityImage),
            AtlasLayer(KIND.PORTRAIT, "equippedline").As(out EquippedLineImage).Hidden(),
            CornerText(out LevelText, TextAlign.TopLeft).Colored(ConstVar.HeroLevelColor),
            AtlasLayer(KIND.PORTRAIT, "ilock").Over(0.68f, 0.22f, 0.98f, 0.52f).As(out LockImageAttacher).Hidden()
        );
}
