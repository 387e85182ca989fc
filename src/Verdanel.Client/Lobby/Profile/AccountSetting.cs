using Verdanel.Client.Guild;

namespace Verdanel.Client.Lobby;

/// <summary>The account tab: the player's avatar, name, level, experience and guild, and the way to a new avatar.</summary>
public sealed class AccountSetting : Component
{
    public MasterIcon _MasterIcon = null!;
    public ExtendButton _MercenaryHeroChangeButton = null!;
    public CustomText _Nickname = null!;
    public CustomText _MasterLv = null!;
    public CustomText _ExpText = null!;
    public Image _ExpImage = null!;
    public Node GuildInfoContainer = null!;
    public CustomText GuildNameText = null!;
    public CustomText GuildRankText = null!;
    public GuildMarkIcon GuildMarkIconAttacher = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The share of the level's experience, full when the level asks for none, and the words under it.</summary>
    public static (float Fill, string Text) Experience(int exp, JSONNode expRequired) =>
        (expRequired.AsInt >= 1 ? (float)exp / expRequired.AsInt : 100, $"{exp}/{expRequired.Value}");

    public void UpdateIcon() =>
        _MasterIcon.Init(
            Account.Nickname.Value,
            Account.Level.Value,
            Account.IconIndex.Value,
            MyAuthInfo.Provider,
            true
        );

    /// <summary>Says so in words when the player is in no guild, where the guild's mark and name would be.</summary>
    public Node NoGuildText = null!;

    // A veiled card that fills the tab, with the profile's painting showing through it: the avatar at the left, and at
    // the right the name over the facts of the account, one to a line, each with its mark.
    protected override Node Layout() =>
        Row(
                Space.Large,
                // The avatar's level hangs below its frame, clear of the button.
                Column(
                    Space.Large + Space.Small,
                    Make(out _MasterIcon).Size(180),
                    SmallButton(out _MercenaryHeroChangeButton, "{MercenaryHeroChangeButton}")
                ),
                // The facts spread down the card, so that it holds no bare foot.
                Column(
                        Space.Huge,
                        FactLine(Symbol.Quill, "{AccountPanel_Nickname}", Label(out _Nickname, size: TextSize.Large)),
                        Hairline(),
                        FactLine(
                            Symbol.Crown,
                            "{AccountPanel_Level}",
                            Heading(out _MasterLv),
                            Column(4, Bar(out _ExpImage, Palette.Gold), Caption(out _ExpText).Aligned(TextAlign.Right))
                                .Grow()
                        ),
                        Hairline(),
                        FactLine(
                            Symbol.Flag,
                            "{Guild}",
                            Row(
                                    Space.Small,
                                    Make(out GuildMarkIconAttacher),
                                    Strong(out GuildNameText),
                                    Caption(out GuildRankText).Colored(Palette.Muted)
                                )
                                .As(out GuildInfoContainer),
                            Caption("{AccountPanel_NoGuild}", TextSize.Medium).As(out NoGuildText)
                        )
                    )
                    .Grow()
            )
            .Pad(Space.Large * 2, Space.Large)
            .Skinned(Skin.Veil);

    // A fact of the account: its mark and its name in a column of their own, so that the values line up.
    static Node FactLine(Symbol symbol, string label, params ReadOnlySpan<Nodes> value) =>
        Row(Space.Medium, [Icon(symbol, 28), Caption(label, TextSize.Medium).Width(FactLabelWidth), .. value]);

    const float FactLabelWidth = 120;

    protected override void OnStarted()
    {
        // The avatar here is large, and its level plate with it: the figure fills the plate rather than a corner of it.
        _MasterIcon.MasterLevel.FontSize = TextSize.Title;
        UpdateIcon();
        _Nickname.Value = Markup.Literal(Account.Nickname.Value);
        _MasterLv.Value = $"{Account.Level.Value}";
        var (fill, text) = Experience(
            Account.Exp.Value,
            Tables.UserLevelInfo.Get($"{Account.Level.Value}", "ExpRequired")
        );
        _ExpImage.FillAmount = fill;
        _ExpText.Value = text;
        var guild = Account.GuildInfo.Value;
        GuildInfoContainer.SetActive(Account.IsJoinedGuild());
        NoGuildText.SetActive(!Account.IsJoinedGuild());
        GuildNameText.Value = Markup.Literal(guild.GuildName);
        GuildRankText.SetText("{NumberOfRank}", guild.Rank);
        GuildMarkIconAttacher.SetByGuildInfo(guild);
    }

    protected override void OnEnabled()
    {
        Account.IconIndex.Changes.Watch(UpdateIcon).WhileEnabled(this);
        _MercenaryHeroChangeButton.Clicked.Watch(OnClickChange).WhileEnabled(this);
    }

    static void OnClickChange()
    {
        if (MenuConfigManager.Instance.CheckUnlockCondition("ChangeMasterHero", true))
            DialogManager.Instance.CreatePopup(
                "ChangeIconPanel",
                "{MercenaryHeroChangeButton}",
                [],
                new PopupWindow.PopupCreateData(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
            );
    }
}
