/*
 * Asks the player to confirm founding a guild. ApplyData takes the action out of the popup's data,
 * has UpdateUI fill the texts and the price from the settings, and then wires the cost button to
 * Found. The form passes the same settings object to this popup and to the founding request, so
 * what is read here is what gets sent.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The guild about to be founded, as the form describes it, and its price; its button founds it. Data: [the settings,
/// the action that sends the founding].
/// </summary>
public sealed class GuildCreateConfirmPopup : PopupBase
{
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public CustomText GuildIntroductionText = null!;
    public CustomText MasterLevelConditionText = null!;
    public CustomText JoinConditionText = null!;
    public TemplateAttacher CreateGuildCostButtonAttacher = null!;

    Action? create;

    static readonly Template<CostButton> FoundTemplate = new(
        "GuildFoundCostButton",
        () => Make(new CostButton { Caption = "{Confirm}" })
    );

    /// <summary>
    /// Found through the attacher, so the attacher must have been set by Layout before this is
    /// read.
    /// </summary>
    public CostButton CostButton => CreateGuildCostButtonAttacher.Get<CostButton>();

    protected override void ApplyData()
    {
        base.ApplyData();
        create = Data<Action>(1);
        UpdateUI();
        CostButton.Clicked.Watch(Found).WhileAlive(this);
    }

    public void UpdateUI()
    {
        // Missing data, or a first value that is not a JSONNode, gives an empty object, so the
        // lines below still have something to read.
        var settings = Values?.ElementAtOrDefault(0) as JSONNode ?? new JSONClass();
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetByIndex(settings["GuildMarkIndex"].Value, "");
        // What the player typed shows as it stands.
        GuildNameText.Value = Markup.Literal(settings["GuildName"].Value);
        GuildIntroductionText.Value = Markup.Literal(settings["Intro"].Value);
        var level = settings["RequiredLevel"].AsInt;
        // Zero stands for no level condition: 30 fills the text with "30", while 0 fills it with
        // the NotHave words.
        MasterLevelConditionText.SetText("{RequireUserLevel}", level != 0 ? $"{level}" : Util.GetTs("NotHave"));
        JoinConditionText.SetText(settings["AutoAccept"].AsBool ? "{ImmediateJoin}" : "{AskJoin}");
        // The price comes from the config table, the same entry that the form shows, not from the
        // settings.
        CostButton.SetCost(Tables.GuildConfigInfo.GetInt("RequireGoldCostForCreateGuild"), CostType.Gold);
    }

    /// <summary>
    /// Starts the founding first and closes the popup second, without waiting for a reply. The
    /// form's request is not tied to this popup, so closing does not end it.
    /// </summary>
    void Found()
    {
        create?.Invoke();
        DialogManager.Instance.GetPopupWindow(nameof(GuildCreateConfirmPopup))?.OnClickCloseButton();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Large,
                    Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(96),
                    Column(
                            Space.Small,
                            Heading(out GuildNameText),
                            Caption(out MasterLevelConditionText, size: TextSize.Medium),
                            Caption(out JoinConditionText, size: TextSize.Medium)
                        )
                        .Grow()
                ),
                Well(Label(out GuildIntroductionText).Wrapping()).Stretch().MinHeight(90),
                Attacher(out CreateGuildCostButtonAttacher, FoundTemplate).Size(260, 56).AlignSelf(Anchor.Center)
            )
            .Width(520);
}
