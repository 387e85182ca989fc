/*
 * Lets a player type a new guild name and pay for it. The opening data fills the current name and
 * the callback, then UpdateUI redraws name and price and ends in UpdateInteractable, which also
 * runs on each edit to grey the button and explain why. A click leads to Rename, which validates
 * the name, sends the request and, on a reply, updates the account, this popup and the caller
 * before closing.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>Renames the guild for its price in magic gems. Data: [the current name, the action after a rename].</summary>
public sealed class GuildNameChangePopup : PopupBase
{
    public CustomText GuildNameText = null!;
    public CustomInputField NewGuildNameInputField = null!;
    public TemplateAttacher ChangeGuildNameCostButtonAttacher = null!;

    /// <summary>Over the greyed rename: what the new name still needs.</summary>
    public CustomText RenameLack = null!;

    /// <summary>
    /// Both the name on show and the one a typed name must differ from. Rename replaces it after a
    /// reply.
    /// </summary>
    string _guildName = "";
    Action? _onClose;

    static readonly Template<CostButton> RenameTemplate = new(
        "GuildRenameCostButton",
        () => Make(new CostButton { Caption = "{GuildCreate_Rename}" })
    );

    public CostButton CostButton => ChangeGuildNameCostButtonAttacher.Get<CostButton>();

    protected override void OnCreated()
    {
        base.OnCreated();
        NewGuildNameInputField.Changed.Add(_ => UpdateInteractable());
        CostButton.Clicked.Watch(Rename).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _guildName = Data<string>(0) ?? "";
        _onClose = Data<Action>(1);
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        NewGuildNameInputField.CharacterLimit = Tables.GuildConfigInfo.GetInt("MaxGuildNameLength");
        UpdateUI();
    }

    public void UpdateUI()
    {
        GuildNameText.Value = Markup.Literal(_guildName);
        // The config entry holds a key into the gem cost table, not the price itself.
        var key = Tables.GuildConfigInfo.GetStr("RequireMagicGemCostForChangeGuildName");
        CostButton.SetCost(Tables.MagicGemCostInfo.GetCost(key), CostType.MagicGem);
        UpdateInteractable();
    }

    public void UpdateInteractable()
    {
        var typed = NewGuildNameInputField.Value;
        // The comparison is exact and case-sensitive: with "Alpha" as the current name, "" and
        // "Alpha" grey the button, while "alpha" enables it. ValidationChecker is asked only on
        // the click, in Rename.
        CostButton.IsInteractable = typed.Length > 0 && typed != _guildName;
        var config = Tables.GuildConfigInfo;
        // These branches mirror the condition above, so the hint is blank exactly when the button
        // is enabled. Change both together.
        if (typed.Length == 0)
            RenameLack.SetText(
                "{InputGuildName}",
                config.GetInt("MinGuildNameLength"),
                config.GetInt("MaxGuildNameLength")
            );
        else if (typed == _guildName)
            RenameLack.SetText("{GuildCreate_SameName}");
        else
            RenameLack.Value = "";
    }

    void Rename()
    {
        var name = NewGuildNameInputField.Value;
        if (!ValidationChecker.IsValidGuildName(name))
            return;
        HTTPNetworkManager
            .Instance.GuildNameSet_AsObservable(name)
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    // The account must take the reply first, because the new name is read back
                    // from it rather than from the input field.
                    MyAccountInfo.Instance.SetGuildData(reply, false);
                    _guildName = MyAccountInfo.Instance.GuildInfo.Value.GuildName;
                    UpdateUI();
                    // Runs once the account and this popup hold the new name, but before the popup
                    // closes.
                    _onClose?.Invoke();
                    DialogManager.Instance.GetPopupWindow(nameof(GuildNameChangePopup))?.OnClickCloseButton();
                },
                _ => { }
            );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Medium,
                    Caption("{GuildCreate_CurrentName}", TextSize.Medium).Width(150),
                    Heading(out GuildNameText, size: 20)
                ),
                Row(
                    Space.Medium,
                    Caption("{GuildCreate_NewName}", TextSize.Medium).Width(150),
                    InputField(out NewGuildNameInputField, "{GuildCreate_NamePlaceholder}").Grow()
                ),
                // Keeps its room once the name will do, so that the button does not move.
                Caption(out RenameLack)
                    .Colored(Palette.Muted)
                    .Centered()
                    .Wrapping()
                    .MinHeight(TextSize.Small + Space.Small),
                Attacher(out ChangeGuildNameCostButtonAttacher, RenameTemplate).Size(260, 56).AlignSelf(Anchor.Center)
            )
            .Width(500);
}
