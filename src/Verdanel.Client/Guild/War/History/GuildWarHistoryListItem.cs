/*
 * Draws one battle record as a row of the history list. Layout builds the nodes and fills the
 * public fields, and SetData then writes a record into them, taking the verdict, the tint and the
 * contribution words from GuildWarHistoryRules. Rows are pooled, so SetData may run many times on
 * one row and sets each switchable node both ways instead of relying on its earlier state. The
 * replay id is held between SetData and the click that uses it.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;

namespace Verdanel.Client.Guild;

/// <summary>
/// One battle of the war: whether the player's guild won it, both fighters with the contribution each gained, the
/// spot as the player's side numbers it, how long ago, and its replay.
/// </summary>
public sealed class GuildWarHistoryListItem : CustomLayoutItem
{
    /// <summary>
    /// Also read by GuildWarHistoryPopup, which derives its width and its least list height from
    /// it.
    /// </summary>
    public static readonly Vector2 Size = new(660, 96);

    /// <summary>
    /// These fields are null until Layout assigns them, so SetData needs a row that has been laid
    /// out.
    /// </summary>
    public Node VictoryFlag = null!;
    public Node DefeatFlag = null!;
    public CustomText SpotTypeNameText = null!;
    public CustomText SpotNameText = null!;
    public Image BuildingIconImage = null!;
    public TemplateAttacher AttackerMasterIconAttacher = null!;
    public CustomText AttackerNicknameText = null!;
    public CustomText AttackerContributePointText = null!;
    public TemplateAttacher DefenderMasterIconAttacher = null!;
    public Node BossContainer = null!;
    public CustomText BossText = null!;
    public CustomText DefenderNicknameText = null!;
    public CustomText DefenderContributePointText = null!;
    public CustomText ResultTime = null!;
    public ExtendButton ReplayButton = null!;

    /// <summary>
    /// Empty until SetData has run; read at the moment of the click, so a reused row plays the
    /// battle it shows now.
    /// </summary>
    string _replayId = "";

    public string ReplayId => _replayId;

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The watch is tied to the time the row is enabled, so it is made again at each enabling.
        ReplayButton.Clicked.Watch(Replay).WhileEnabled(this);
    }

    /// <summary>
    /// Expects one entry of the war's GameResults, as GuildWarHistoryRules.Battles returns them.
    /// </summary>
    public void SetData(JSONNode jGameResult)
    {
        var myGuildId = MyAccountInfo.Instance.GuildInfo.Value.GuildId;
        _replayId = jGameResult["ReplayId"].Value;
        // The flags are exact opposites, so a battle without a recognised winner counts as won by
        // the side that held the spot.
        var won = GuildWarHistoryRules.IsWonBy(jGameResult, myGuildId);
        VictoryFlag.IsActive = won;
        DefeatFlag.IsActive = !won;

        var (attacker, defender) = (jGameResult["Attacker"], jGameResult["Defender"]);
        ShowFighter(AttackerMasterIconAttacher, AttackerNicknameText, attacker);
        ShowContribution(AttackerContributePointText, attacker["AcquiredAttackContributePoint"].AsInt);
        // Any other type, a missing one included, is shown as a player.
        var boss = defender["DefenderType"].Value == "Boss";
        BossContainer.IsActive = boss;
        // The boss medal and the avatar share one place, so exactly one of them is active. A boss
        // gets only its name; the avatar keeps its former content while hidden.
        DefenderMasterIconAttacher.Node.IsActive = !boss;
        if (boss)
            DefenderNicknameText.SetText(Markup.Literal(defender["Nickname"].Value));
        else
            ShowFighter(DefenderMasterIconAttacher, DefenderNicknameText, defender);
        // The defender's points come from a different key than the attacker's.
        ShowContribution(DefenderContributePointText, defender["AcquiredDefenceContributePoint"].AsInt);

        // The number is needed in two forms: as text it finds the spot's type in the table, and as
        // an integer it is converted to the numbering of the player's team.
        var spotNumber = defender["SpotNumber"].AsInt;
        var type = Tables.GuildWarSpotTypeInfo.GetBySpotNumber(defender["SpotNumber"].Value);
        SpotTypeNameText.SetText(type["Name"].Value);
        SpotNameText.SetText("{GuildWar_NumberOfSpot}", Util.GetGuildWarSpotNumber(War.MyGuildWarTeamType, spotNumber));
        // The B picture is used whoever owns the spot; the owner shows only in the colour set
        // below.
        BuildingIconImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
            ResourceManager.GetGuildWarImagePath($"{type["IconImage"].Value}_{MyEnum.GuildWarTeamType.B}")
        );
        BuildingIconImage.IsEnabled = true;
        // The owner is the one named in the battle record, not the spot's present one. An empty id
        // gives C, the player's guild A, and another guild B.
        BuildingIconImage.Color = ConstVar.GuildWarTeamColor[
            GuildWarHistoryRules.TintOf(defender["OwnerGuildId"].Value, myGuildId)
        ];
        // Worked out once per SetData; the text does not count on while the row stays open.
        ResultTime.SetText(TimeManager.GetTimeGapStringFrom(jGameResult["CreatedAt"].Value));
    }

    /// <summary>
    /// Serves both sides, so attacker and defender read the same keys. The nickname passes through
    /// Markup.Literal, unlike the brace keys given to SetText elsewhere.
    /// </summary>
    static void ShowFighter(TemplateAttacher icon, CustomText nickname, JSONNode fighter)
    {
        icon.Get<MasterIcon>()
            .Init(fighter["Nickname"].Value, fighter["Level"].AsInt, fighter["Icon"].Value, MyAuthInfo.Provider, false);
        nickname.SetText(Markup.Literal(fighter["Nickname"].Value));
    }

    /// <summary>
    /// With 5 points the signed text is shown in the good colour, with -5 in the bad one; with 0
    /// the text is empty and its node is hidden, so that it takes no part in the row.
    /// </summary>
    static void ShowContribution(CustomText text, int points)
    {
        var words = GuildWarHistoryRules.ContributionText(points);
        text.SetText(words);
        text.Color = points < 0 ? Palette.Bad : Palette.Good;
        text.Node.IsActive = words.Length > 0;
    }

    void Replay() => MyReplayInfo.Play(this, _replayId, "GuildWar");

    /// <summary>
    /// The fixed columns take 76, 96, 26 and 100 of the 660 units; the two fighters grow into what
    /// is left after the gaps.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                Stack(
                        ResultBadge("{GuildWarHistory_Victory}", Palette.Green).As(out VictoryFlag),
                        ResultBadge("{GuildWarHistory_Defeat}", Palette.Red).As(out DefeatFlag)
                    )
                    .Width(76),
                Column(
                        2,
                        // On a bright plate, so that a side's dark colour reads on the row.
                        Stack(Icon((Sprite?)null, 30).As(out BuildingIconImage))
                            .Skinned(Skin.Tag)
                            .Colored(Palette.Parchment)
                            .Size(44, 38),
                        Caption(out SpotNameText).Centered(),
                        Caption(out SpotTypeNameText).Centered().Shrinking()
                    )
                    .Width(96),
                Fighter(
                    out AttackerMasterIconAttacher,
                    out AttackerNicknameText,
                    out AttackerContributePointText,
                    null
                ),
                Icon(Symbol.Swords, 26),
                Fighter(
                    out DefenderMasterIconAttacher,
                    out DefenderNicknameText,
                    out DefenderContributePointText,
                    // A boss has no avatar: its medal bears the keeper's crown, with its title across the foot.
                    Stack(
                            Medal(IconSize.Small.X, Icon(Symbol.Crown, 36)).Fill(),
                            Caption(out BossText, "{GuildWarHistory_Boss}", TextSize.Tiny)
                                .Centered()
                                .HeavilyOutlined()
                                .Dock(Anchor.Bottom, -6)
                        )
                        .Size(IconSize.Small)
                        .As(out BossContainer)
                        .Hidden()
                ),
                Column(
                        Space.Tiny,
                        Caption(out ResultTime).Centered(),
                        IconButton(out ReplayButton, Symbol.Play, size: 38)
                    )
                    .Width(100)
            )
            .Size(Size.X, Size.Y);

    // The battle's outcome, in letters that read at the smallest window.
    static Node ResultBadge(string text, Color color) =>
        Badge(text, color).Tweak<Text>(words => words.FontSize = TextSize.Small).Height(26);

    /// <summary>
    /// The boss node lies over the avatar in the same square, so switching between them moves
    /// nothing. The attacker passes null, having no such medal.
    /// </summary>
    static Node Fighter(out TemplateAttacher icon, out CustomText nickname, out CustomText points, Node? boss) =>
        Row(
                Space.Small,
                Stack(
                        Stack()
                            .With(new TemplateAttacher { Template = TemplateOf<MasterIcon>() })
                            .As(out icon)
                            .Size(IconSize.Small),
                        boss
                    )
                    .Size(IconSize.Small),
                Column(
                        2,
                        Label(out nickname, size: TextSize.Small).Shrinking(),
                        Strong(out points, size: TextSize.Small).Colored(Palette.Good)
                    )
                    .Grow()
            )
            .Grow();
}
