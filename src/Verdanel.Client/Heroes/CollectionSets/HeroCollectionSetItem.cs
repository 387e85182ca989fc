/*
 * Shows one set of heroes as a row: the heroes of the step now due, the bonus, and the reward or
 * the mark of completion. Layout builds the slots and Assemble gathers their widgets; Init then
 * picks the step from the account's status and record, loads its table row and fills the slots
 * through ShowHero. The panel sorts the rows by the status, the missing count and the table row
 * that Init leaves behind, so Init must come before the sort. A claim goes out through Claimed,
 * and the row itself sends nothing.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// One set of the hero collection: its current step's heroes, covered while the player has not had them at their
/// grade, the bonus that the step gives every hero, and its reward with the button that claims it.
/// </summary>
public sealed class HeroCollectionSetItem : CustomLayoutItem
{
    /// <summary>One hero of a step; the frame is also the slot's root.</summary>
    public readonly record struct HeroItems(AtlasRawImage RarityFrame, HeroIcon Icon, CustomText Name);

    /// <summary>
    /// Runs parallel to slots: entry 2 holds the widgets inside slots[2]. It is empty until
    /// Assemble, and Init would draw no hero before then.
    /// </summary>
    public HeroItems[] _heroItems = [];
    public CustomText Name = null!;
    public CustomText StatDesc = null!;
    public CustomText Description = null!;
    public PropertyIcon PropertyIcon_ = null!;
    public ExtendButton ReceiveReward = null!;
    public Node Completed = null!;
    public Node CanReceiveRewardEffect = null!;

    string _groupIndex = "";
    HeroCollectionSetStatus _heroCollectionSetStatus;
    Node[] slots = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string GroupIndex => _groupIndex;

    public JSONNode CsvHeroCollectionSetInfo { get; private set; } = JSONNode.Missing;

    /// <summary>
    /// Heroes of the shown step that the player still lacks, counted by ShowHero during Init and
    /// used by the panel to order the sets.
    /// </summary>
    public int HaveNotOwnedHeroCount { get; private set; }

    /// <summary>What a claim does; the panel sets it.</summary>
    public Action<HeroCollectionSetItem>? Claimed { get; set; }

    /// <summary>
    /// The setter also drives the right end of the row. Completed swaps the reward and its button
    /// for the check mark; NeedMoreHero keeps the button in view but dead; CanReceiveReward adds
    /// the glowing rim. A value that the enum does not define is stored, but the widgets are left
    /// alone.
    /// </summary>
    public HeroCollectionSetStatus HeroCollectionSetStatus_
    {
        get => _heroCollectionSetStatus;
        set
        {
            _heroCollectionSetStatus = value;
            if (!Enum.IsDefined(value))
                return;
            var completed = value == HeroCollectionSetStatus.Completed;
            PropertyIcon_.SetActive(!completed);
            ReceiveReward.SetActive(!completed);
            ReceiveReward.IsInteractable = value != HeroCollectionSetStatus.NeedMoreHero;
            CanReceiveRewardEffect.SetActive(value == HeroCollectionSetStatus.CanReceiveReward);
            Completed.SetActive(completed);
        }
    }

    /// <summary>
    /// An empty index returns at once and leaves the row as it was. Otherwise everything is read
    /// from the account and the tables again, so calling it anew brings the row up to date.
    /// </summary>
    public void Init(string groupIndex)
    {
        if (groupIndex.Length == 0)
            return;
        // Must be set before ReceivedStep is called below, which looks up the record by this
        // field.
        _groupIndex = groupIndex;
        // A group for which the account holds no status gets -1, not the enum's zero value, which
        // would pass for a real status.
        var status = Account.AllHeroCollectionSetStatus.GetValueOrDefault(groupIndex, (HeroCollectionSetStatus)(-1));
        var step = HeroCollectionSetRules.ShownStep(status, ReceivedStep());
        HeroCollectionSetStatus_ = status;
        // Rows are keyed by group and step, so step 2 of group "A" is the row "A_2".
        CsvHeroCollectionSetInfo = Tables.HeroCollectionSetInfo.Get($"{groupIndex}_{step}");
        // ShowHero adds to this count, so without the reset a second Init would count the same
        // heroes twice.
        HaveNotOwnedHeroCount = 0;
        var wanted = HeroCollectionSetRules.AbsentFirst(
            CsvHeroCollectionSetInfo["HeroEvolveIndices"].Texts(),
            Account.HeroCollectionDictionary.Value.ContainsKey
        );
        // With three heroes, slots 0 to 2 are filled and the rest hidden whole, frame and name
        // included. The slots are the limit: a hero past the last one is neither drawn nor
        // counted.
        for (var slot = 0; slot < _heroItems.Length; slot++)
        {
            slots[slot].SetActive(slot < wanted.Count);
            if (slot < wanted.Count)
                ShowHero(_heroItems[slot], wanted[slot]);
        }
        // The highest step of the group, for the title: step 2 of 5 reads "Lv.2/5".
        var lastStep = HeroCollectionSetRules.LastStep(Tables.HeroCollectionSetInfo.Rows, groupIndex);
        Name.SetText("{0} <color=#FFF2C9FF>Lv.{1}/{2}</color>", CsvHeroCollectionSetInfo["Name"].Value, step, lastStep);
        StatDesc.SetText(
            "{HeroCollectionSetStatDesc}",
            StatUp.GetStatDescriptionsToString(
                JSONManager.GetSJObject(Tables.HeroCollectionSetInfo.TableName, true),
                CsvHeroCollectionSetInfo["Index"].Value,
                ", "
            )
        );
        // The row has room for one icon, so it shows the first reward of the step.
        PropertyIcon_.InitByRewardJSON(CsvHeroCollectionSetInfo["Rewards"][0]);
        Description.SetText(CsvHeroCollectionSetInfo["Description"].Value);
    }

    /// <summary>The step that claiming all asks for, as the server wants it.</summary>
    public JSONNode GetDataForReceiveAllRewards() =>
        new JSONClass
        {
            ["GroupIndex"] = _groupIndex,
            ["Sequence"] = CsvHeroCollectionSetInfo["SequenceInGroup"].AsInt,
        };

    /// <summary>
    /// The step last recorded for this group, or 0 when the account has no record of it; ShownStep
    /// turns it into the step to show.
    /// </summary>
    int ReceivedStep() =>
        Account.HeroCollectionSetDictionary.Value.TryGetValue(_groupIndex, out var record)
            ? record["Sequence"].AsInt
            : 0;

    /// <summary>
    /// Fills one slot from a key that names a hero at a grade: its row gives the hero index and the
    /// grade, and the hero's own row gives the rarity frame and the name. It also raises
    /// HaveNotOwnedHeroCount for a hero not had, so call it once for each hero after the count is
    /// reset.
    /// </summary>
    void ShowHero(HeroItems item, string heroEvolveIndex)
    {
        var row = Tables.HeroEvolveInfo.Get(heroEvolveIndex);
        var (heroIndex, grade) = (row["HeroIndex"].Value, row["EvolveGrade"].AsInt);
        item.Icon.InitPreview(new HeroData(heroIndex, grade, 0, 0, 0, 1, [1, 1, 1], null), HEROICON_TYPE.ONLY_ILE);
        var kind = Tables.HeroInfo.Get(heroIndex);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            "cardframe_" + kind["Rarity"].Value,
            item.RarityFrame,
            true
        );
        item.Name.SetText("{0} {1}", Util.GetTs("NumberForEvolveGrade", grade), kind["AlignedName"].Value);
        // The check takes the whole key, grade included, so having the hero at too low a grade
        // still leaves it covered and counted as missing.
        var owned = Account.IsHaveOwnedHeroIndex_IncludingUpperEvolveGrade(heroEvolveIndex);
        item.Icon.AlphaCover = !owned;
        if (!owned)
            HaveNotOwnedHeroCount++;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Claimed is read at the click, so the panel can set it after Init, as it does.
        ReceiveReward.Clicked.Watch(() => Claimed?.Invoke(this)).WhileAlive(this);
    }

    /// <summary>
    /// The reward with its button and the completion mark share one stack, so just one of them may
    /// be active at a time; the status setter sees to that. The mark and the rim start hidden.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Column(
                        Space.Tiny,
                        Heading(out Name, size: TextSize.Medium).Shrinking(),
                        Label(out StatDesc).Colored(Palette.Green).Wrapping(),
                        Caption(out Description).Colored(Palette.Muted).Wrapping()
                    )
                    // Wide enough for a bonus of three stats on one line.
                    .Width(480),
                Row(Space.Small, Repeat(out slots, ConstVar.MaxHeroCount_PerHeroCollectionSet, HeroSlot)).Grow(),
                // The reward beside its claim, so that a set's card is no taller than its heroes.
                Stack(
                        Row(
                            Space.Small,
                            Make(out PropertyIcon_).Size(IconSize.Small),
                            SmallButton(out ReceiveReward, "{HeroCollectionSet_Receive}")
                        ),
                        Column(
                                Space.Tiny,
                                Icon(Symbol.Check, 44),
                                Caption("{HeroCollectionSet_Completed}").Colored(Palette.Gold)
                            )
                            .As(out Completed)
                            .Hidden()
                    )
                    .Width(170)
            )
            // A little less above and below, so that four sets stand whole in a window 720 high.
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Card)
            .Overlay(SelectionRim().As(out CanReceiveRewardEffect).Hidden())
            .Named("HeroCollectionSetItem");

    /// <summary>
    /// Assemble finds the three widgets by these node names, so rename them in both places.
    /// </summary>
    static Node HeroSlot(int slot) =>
        Column(
                2,
                Stack(
                        AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "").Named("SlotFrame").Fill(),
                        Make<HeroIcon>().Named("SlotHero").Size(IconSize.Medium).AlignSelf(Anchor.Center)
                    )
                    .Size(84, 84),
                Caption("").Named("SlotName").Centered().Shrinking()
            )
            .Width(96);

    /// <summary>
    /// Looks the widgets up within each slot, since every slot uses the same three names. A missing
    /// node or component is meant to fail here, not later in ShowHero.
    /// </summary>
    protected override void Assemble() =>
        _heroItems = [
            .. slots.Select(slot => new HeroItems(
                slot.FindDeep("SlotFrame")!.Require<AtlasRawImage>(),
                slot.FindDeep("SlotHero")!.Require<HeroIcon>(),
                slot.FindDeep("SlotName")!.Require<CustomText>()
            )),
        ];
}
