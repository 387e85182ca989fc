using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>One attack on the player's castle: held or fallen, the points it moved, the attacker, when, and its replay.</summary>
public sealed class CastleDefenceHistoryItem : Component
{
    public static readonly Vector2 Size = new(600, 84);

    public Node VictoryContainer = null!;
    public Node DefeatContainer = null!;
    public CustomText VictoryChangedCastlePoint = null!;
    public CustomText DefeatChangedCastlePoint = null!;
    public Node MasterIconContainer = null!;
    public Node CastleGradeIconContainer = null!;
    public CustomText Nickname = null!;
    public CustomText ResultTime = null!;
    public ExtendButton AttackButton = null!;
    public ExtendButton ReplayButton = null!;

    string _castleDefenceResultId = "";

    public string ResultId => _castleDefenceResultId;

    public void Init(
        string castleDefenceResultId,
        bool victory,
        int changedPoint,
        int grade,
        string nickname,
        int masterLevel,
        string costumeIndex,
        string resultTime,
        bool canRevenge
    )
    {
        _castleDefenceResultId = castleDefenceResultId;
        VictoryContainer.IsActive = victory;
        DefeatContainer.IsActive = !victory;
        VictoryChangedCastlePoint.Value = DefeatChangedCastlePoint.Value = PointChange(changedPoint);
        DynamicItem.GetMasterIcon(nickname, masterLevel, costumeIndex, MasterIconContainer);
        DynamicItem.GetCastleGradeIcon(nickname, grade, CastleGradeIconContainer);
        Nickname.SetText(Markup.Literal(nickname));
        ResultTime.Value = resultTime.Length > 0 ? TimeManager.GetConnectTimeGapStringFrom(resultTime) : "";
    }

    /// <summary>A loss shows its minus sign, a gain no sign at all.</summary>
    public static string PointChange(int changedPoint) =>
        changedPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnabled()
    {
        // When to offer revenge is not settled: the button is built, and hidden.
        AttackButton.SetActive(false);
        ReplayButton.Clicked.Watch(Replay).WhileEnabled(this);
        AttackButton.Clicked.Watch(Revenge).WhileEnabled(this);
    }

    // The id is one segment of the path, whatever it holds; "." and ".." are refused before anything is sent.
    void Replay() =>
        HTTPNetworkManager
            .Instance.Get($"/castle/defence-result/{_castleDefenceResultId}")
            .UntilDisabled(this)
            .WithCommonErrors()
            .Watch(
                record =>
                {
                    PanelLayerManager.Instance.HideCurrentPanel();
                    CastlePanel.Instance.OnReplayStart(record);
                },
                _ => { }
            );

    void Revenge() =>
        DialogManager.Instance.CreatePopup(
            nameof(CastleTeamPopup),
            "{SelectCastleAttackHero}",
            [CastleTeamPopup.DefenceAttackType.Revenge, 0, 0, Nickname.Value]
        );

    protected override Node Layout() =>
        ListRow(
                Stack(
                        Column(
                                Space.Tiny,
                                // A state, not an action: a muted tick, as every list's states are.
                                Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{Castle_Held}").Colored(Palette.Muted))
                                    .AlignSelf(Anchor.Center),
                                Points(out VictoryChangedCastlePoint, Palette.Good)
                            )
                            .As(out VictoryContainer),
                        Column(
                                Space.Tiny,
                                Badge("{Castle_Fallen}", Palette.Red),
                                Points(out DefeatChangedCastlePoint, Palette.Bad)
                            )
                            .As(out DefeatContainer)
                            .Hidden()
                    )
                    .Width(88),
                Stack().Size(IconSize.Small).As(out MasterIconContainer),
                Stack().Size(124, 72).As(out CastleGradeIconContainer),
                Column(
                        Space.Tiny,
                        Label(out Nickname).Outlined().Shrinking(),
                        Caption(out ResultTime).Colored(Palette.Muted)
                    )
                    .Grow(),
                SmallButton(out AttackButton, "{Castle_Revenge}", symbol: Symbol.Swords).Hidden(),
                SmallButton(out ReplayButton, "{Castle_Replay}", symbol: Symbol.Play)
            )
            .Size(Size.X, Size.Y);

    // The change of castle points, with the points' star, so that the number says what it counts.
    static Node Points(out CustomText points, Color color) =>
        Row(Space.Tiny, Icon(Symbol.Star, 16), Strong(out points).Colored(color)).AlignSelf(Anchor.Center);
}
