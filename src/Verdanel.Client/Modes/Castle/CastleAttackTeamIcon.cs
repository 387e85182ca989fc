using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A team of the attacking side: the castle icon, with the mark of a beaten team and the line of the one attacking.</summary>
public sealed class CastleAttackTeamIcon : CastleTeamIconBase
{
    const float TextFade = 0.2f;

    public CustomText AttackingText = null!;
    public Node Defeat = null!;

    protected override string NameKey => "{CastleAttackTeamName}";

    protected override bool PlaysInReverse => true;

    protected override bool IsPlayerSide(CastleDirectionType kind) => kind == CastleDirectionType.Attack;

    // The attacker's heroes are shown as they were sent, whoever owns them.
    protected override HeroData HeroOf(JSONNode entry) => new(entry);

    public void Init(JSONNode teamInfo, bool defeat, CastleDirectionType castleDirectionType)
    {
        Fill(teamInfo, castleDirectionType);
        Defeat.IsActive = defeat;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AttackingText.SetActive(false);
    }

    public void SetDefeat(bool b) => Defeat.IsActive = b;

    public void ShowAttackingText(bool show)
    {
        if (show)
            Util.FadeIn(AttackingText.Node, 0, TextFade);
        else
            Util.FadeOut(AttackingText.Node, 0, TextFade, true);
    }

    protected override Node[] Marks() =>
        [
            // A beaten team's card is dimmed, its cross in the top corner, clear of the face and of the name.
            Stack(Icon(Symbol.Close, 24).Colored(Palette.Red).At(Anchor.TopRight, Space.Tiny))
                .Skinned(Skin.Veil)
                .Untouchable()
                .Fill()
                .As(out Defeat)
                .Hidden(),
            Sign(Strong(out AttackingText, "{CastleAttackTeamAttacking}", TextSize.Small).Outlined())
                .Dock(Anchor.Top, -26)
                .Hidden(),
        ];
}
