/*
 * Shows one company as a clickable row of hero slots and hands itself to the callback given to
 * Init. Layout fills the node fields that Init writes to, so it has to run first; OnCreated
 * connects the button once, and Init can then be called again to show another company. The attack
 * popup reads AttackTeamData back from the chosen row when it sends the attack.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>One of the player's companies that can attack: its heroes, each with its combat power as saved.</summary>
public sealed class GuildWarAttackTeamListItem : TileListItemBase
{
    /// <summary>
    /// Shares its index with CombatPowerTexts: slot i of both belongs to entry i of
    /// "SelectedHeroes".
    /// </summary>
    public HeroIcon[] HeroIconAttacher = new HeroIcon[GuildWarSpotTeamListItem.HeroSlots];
    public CustomText[] CombatPowerTexts = new CustomText[GuildWarSpotTeamListItem.HeroSlots];
    public Node SelectedImage = null!;
    public Node AlreadyUsingImage = null!;
    public ExtendButton Button = null!;

    Action<GuildWarAttackTeamListItem>? _onClick;

    public JSONNode AttackTeamData { get; private set; } = JSONNode.Missing;

    public bool Selected
    {
        get;
        set
        {
            field = value;
            SelectedImage.IsActive = value;
        }
    }

    public bool AlreadyUsing
    {
        get;
        set
        {
            field = value;
            AlreadyUsingImage.IsActive = value;
        }
    }

    public void Init(JSONNode jData, Action<GuildWarAttackTeamListItem>? onClick)
    {
        (AttackTeamData, _onClick) = (jData, onClick);
        var heroes = jData["SelectedHeroes"];
        for (var i = 0; i < HeroIconAttacher.Length; i++)
        {
            var entry = heroes[i];
            // A company with two saved heroes shows slots 0 and 1 and hides the rest, including
            // whatever an earlier Init left there.
            var shown = entry.Exists;
            HeroIconAttacher[i].SetActive(shown);
            CombatPowerTexts[i].SetActive(shown);
            if (!shown)
                continue;
            HeroIconAttacher[i].InitPreview(new HeroData(entry), HEROICON_TYPE.ONLY_ILE);
            HeroIconAttacher[i].Button.IsInteractable = false;
            CombatPowerTexts[i].Value = Util.toGN(entry["CombatPower"].Value);
        }
        // Both marks are reset here, so a caller that wants one sets it after Init.
        Selected = false;
        AlreadyUsing = false;
    }

    /// <summary>
    /// The callback is looked up at click time, so a later Init replaces it without a second
    /// subscription.
    /// </summary>
    protected override void OnCreated() => Button.Clicked.Watch(_ => _onClick?.Invoke(this)).WhileAlive(this);

    protected override Node Layout() =>
        ListRow(
                Repeat(
                    GuildWarSpotTeamListItem.HeroSlots,
                    i =>
                        Column(
                            Space.Tiny,
                            Make<HeroIcon>().Size(IconSize.Small).As(out HeroIconAttacher[i], $"HeroIcon{i}"),
                            Strong(size: TextSize.Small).Centered().As(out CombatPowerTexts[i], $"CombatPower{i}")
                        )
                )
            )
            // The company's heroes stand in the middle of the row.
            .Align(Anchor.Center)
            .Backed(SelectionRim().As(out SelectedImage).Hidden())
            .Overlay(Pill(Caption("{GuildWar_AlreadyUsing}")).As(out AlreadyUsingImage).At(Anchor.TopRight).Hidden())
            .AsButton()
            .Wire(out Button)
            .Named("GuildWarAttackTeamListItem");
}
