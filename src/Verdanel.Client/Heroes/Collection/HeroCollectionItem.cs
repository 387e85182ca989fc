/*
 * Draws one hero's card in the collection grid and keeps the role, rarity and ownership by which
 * the panel filters and sorts it. Layout builds the nodes and Assemble picks the star nodes out of
 * them; Init then binds the card to a table row, in the state of a hero not yet had. Progress
 * comes afterwards through HaveOwned, SetHaveAlarmedInfo and ShowAlarm, so a second Init wipes
 * ownership and stars, and they must be applied again.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>One hero of the collection: its portrait, greyed until it has been had, and a mark for each grade reached.</summary>
public sealed class HeroCollectionItem : CustomLayoutItem
{
    public HeroIcon HeroIcon_ = null!;
    public CustomText HeroName = null!;
    public Node[] CanGetReward = null!;
    public Node[] HaveAlarmed = null!;
    public AtlasRawImage BackImage = null!;
    public Node New = null!;
    public Node Alarm = null!;

    bool _haveOwned;
    /// <summary>
    /// The grade that each socket stands for, by position; SetHaveAlarmedInfo searches it for the
    /// star to light.
    /// </summary>
    List<int> _usingEvolveGrades = [];
    ExtendButton _thisButton = null!;

    public HeroRoleType HeroRoleType { get; private set; }
    public HeroRarityType HeroRarityType { get; private set; }
    public string HeroIndex { get; private set; } = "";
    public JSONNode HeroInfoTable { get; private set; } = JSONNode.Missing;

    /// <summary>What a tap does; the panel sets it.</summary>
    public Action<HeroCollectionItem>? Pressed { get; set; }

    /// <summary>
    /// The setter greys or colours the portrait too, so write through it rather than to the field.
    /// </summary>
    public bool HaveOwned
    {
        get => _haveOwned;
        set
        {
            _haveOwned = value;
            HeroIcon_.SetGrayscale(!value);
        }
    }

    public void Init(JSONNode heroInfoTable, List<int> usingEvolveGrades)
    {
        (HeroInfoTable, HeroIndex, _usingEvolveGrades) = (
            heroInfoTable,
            heroInfoTable["Index"].Value,
            usingEvolveGrades
        );
        HeroIcon_.Init(HeroIndex, level: 0, heroIconType: HEROICON_TYPE.ONLY_I);
        HaveOwned = false;
        HeroName.SetText(heroInfoTable["AlignedName"].Value);
        HeroRoleType = Util.ToEnum<HeroRoleType>(heroInfoTable["RoleType"].Value);
        HeroRarityType = Util.ToEnum<HeroRarityType>(heroInfoTable["Rarity"].Value);
        // Walks all the slots, not just the counted ones, so that surplus sockets are hidden and
        // stars from an earlier Init go out. With grades 3, 4 and 5, slots 0 to 2 show and 3 to 5
        // do not.
        for (var slot = 0; slot < HeroCollectionRules.MostGrades; slot++)
        {
            CanGetReward[slot].IsActive = slot < usingEvolveGrades.Count;
            HaveAlarmed[slot].IsActive = false;
        }
        New.IsActive = heroInfoTable["New"].AsBool;
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            "cardframe_" + heroInfoTable["Rarity"].Value,
            BackImage,
            true
        );
    }

    public void SetHaveOwned(bool owned) => HaveOwned = owned;

    /// <summary>
    /// Lights the star whose slot holds this grade: with grades 3, 4 and 5, grade 4 lights slot 1.
    /// A grade outside the list lights nothing, and no star is put out here.
    /// </summary>
    public void SetHaveAlarmedInfo(int evolveGrade)
    {
        for (var slot = 0; slot < _usingEvolveGrades.Count; slot++)
        {
            if (_usingEvolveGrades[slot] == evolveGrade)
                HaveAlarmed[slot].IsActive = true;
        }
    }

    public void ShowAlarm(bool show) => Alarm.IsActive = show;

    protected override void OnCreated()
    {
        base.OnCreated();
        _thisButton = Node.GetBelow<ExtendButton>()!;
        // Pressed is read at the tap, so the panel may set it after the card is created; while it
        // is null a tap does nothing.
        _thisButton.Clicked.Add(() => Pressed?.Invoke(this)).WhileAlive(this);
    }

    const float GradeStarSize = 15;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Stack(
                        AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "").As(out BackImage).Fill(),
                        Make(out HeroIcon_).Size(IconSize.Medium).AlignSelf(Anchor.Center),
                        Badge("{HeroCollection_New}", Palette.Green).As(out New).At(Anchor.TopLeft, 2).Hidden(),
                        RedDot(out Alarm).Hidden()
                    )
                    .Size(96, 96),
                Caption(out HeroName).Centered().Shrinking(),
                // The grades' sockets stand on a dark strip, at the least running size, so that their outlines read.
                Row(
                        0,
                        Repeat(
                            out CanGetReward,
                            HeroCollectionRules.MostGrades,
                            slot =>
                                Stack(
                                        Icon(Symbol.EmptyStar, GradeStarSize),
                                        Icon(Symbol.Star, GradeStarSize).Named($"HaveAlarmed{slot}").Hidden()
                                    )
                                    .Size(GradeStarSize)
                        )
                    )
                    .Pad(Space.Tiny, 1)
                    .Skinned(Skin.Veil)
                    .AlignSelf(Anchor.Center)
            )
            .AsButton()
            .Width(104)
            .Named("HeroCollectionItem");

    /// <summary>
    /// Child 1 of each socket is the filled star laid over the empty one, so the order of the two
    /// icons in Layout must stay.
    /// </summary>
    protected override void Assemble() => HaveAlarmed = [.. CanGetReward.Select(slot => slot.Children[1])];
}
