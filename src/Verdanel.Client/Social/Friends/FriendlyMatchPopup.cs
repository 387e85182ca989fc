using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// Starts an unranked match with another player by nickname, under the arena's rules or the random arena's. It checks
/// that the nickname is another player's and opens team selection for a friendly match. Data: [the nickname, or ""].
/// The rules chosen last are kept for the account.
/// </summary>
public sealed class FriendlyMatchPopup : PopupBase
{
    public const string PopupName = nameof(FriendlyMatchPopup);
    const string SettingKey = "Setting_FriendModeType";

    public CustomInputField NicknameInputField = null!;
    public Toggle RandomArenaToggle = null!;
    public Toggle ArenaToggle = null!;
    public ToggleGroup FriendModeTypeToggleGroup = null!;
    public CustomText GameModeRuleDescText = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton StartMatchButton = null!;

    /// <summary>What the start lacks, over it, while no nickname is typed.</summary>
    public CustomText StartLack = null!;

    FriendModeType _friendModeType;

    public FriendModeType ChosenMode => _friendModeType;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Opens it as the friend list does, with that nickname in the field.</summary>
    public static void Open(string nickname) =>
        DialogManager.Instance.CreatePopup(PopupName, "{FriendlyMatchRequest}", [nickname]);

    /// <summary>Which toggle a stored setting switches on: the random arena's unless the arena's was chosen.</summary>
    public static FriendModeType ModeOfSetting(string setting) =>
        setting == nameof(FriendModeType.Arena) ? FriendModeType.Arena : FriendModeType.RandomArena;

    protected override void OnCreated()
    {
        base.OnCreated();
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
        FriendModeTypeToggleGroup.AllowsNone = false;
        foreach (var toggle in FriendModeTypeToggleGroup.Toggles.Append(RandomArenaToggle).Append(ArenaToggle))
            toggle.SetSilently(false);
        // The toggle going off reports first, so the one going on is the one that stays chosen.
        RandomArenaToggle.Changed.Add(_ => UpdateUI(RandomArenaToggle.Node.Name));
        ArenaToggle.Changed.Add(_ => UpdateUI(ArenaToggle.Node.Name));
        StartMatchButton.Clicked.Watch(_ => OnClickStart()).WhileAlive(this);
        NicknameInputField.Changed.Add(_ => ShowStartReady()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        Util.SetInputFieldText(NicknameInputField, Data<string?>(0) ?? "");
        ShowStartReady();
    }

    // Without a rival's name the start stands on a dark plate; a press still asks for one.
    // Until a nickname is typed the start stands on an unlit plate, with the words that its press would say above it.
    void ShowStartReady()
    {
        var ready = NicknameInputField.Value.Length > 0;
        StartMatchButton.Reskin(ready ? Skin.MainButton : Skin.WaitingButton);
        StartLack.Node.IsActive = !ready;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var mode = ModeOfSetting(Account.GetString(SettingKey, ""));
        (mode == FriendModeType.Arena ? ArenaToggle : RandomArenaToggle).IsOn = true;
    }

    public void UpdateUI(string friendModeType)
    {
        Account.SetString(SettingKey, friendModeType);
        _friendModeType = ConstVar.FriendModeTypes_ByString[friendModeType];
        GameModeRuleDescText.Value = ConstVar.FriendModeTypeDescStringKeys[_friendModeType];
    }

    void OnClickStart()
    {
        var nickname = NicknameInputField.Value;
        if (nickname.Length == 0)
        {
            DialogManager.Instance.CreateMessage("InputNickname");
            return;
        }
        if (nickname == Account.Nickname.Value)
        {
            DialogManager.Instance.CreateMessage("FriendlyMatch_NotForMe");
            return;
        }
        HTTPNetworkManager
            .Instance.UserSearch_AsObservable(nickname)
            .UntilDisabled(this)
            .Watch(found =>
            {
                if (found.AsArray.Count == 0)
                    Refuse(nickname);
                else
                    ReadDetail(nickname);
            });
    }

    void ReadDetail(string nickname) =>
        DelayedRequestManager2
            .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
            .Take(1)
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(detail =>
            {
                if (!detail["Icon"].Exists)
                {
                    Refuse(nickname);
                    return;
                }
                GameReadyPanel.Instance.Init(
                    GAME_MODE.Friend,
                    new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
                    _friendModeType,
                    detail
                );
                PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
                ClosePopup();
            });

    static void Refuse(string nickname) =>
        DialogManager.Instance.CreateMessage("nw_RAID_InvalidTargetNickname", Markup.Literal(nickname));

    protected override Node Layout() =>
        Column(
                Space.Medium,
                InputField(out NicknameInputField, "{FriendlyMatch_NicknameHint}", limit: 12),
                Row(
                        Space.Large,
                        RadioButton(out RandomArenaToggle, "{FriendModeType_RandomArena}")
                            .Named(nameof(FriendModeType.RandomArena)),
                        RadioButton(out ArenaToggle, "{FriendModeType_Arena}").Named(nameof(FriendModeType.Arena))
                    )
                    .With(out FriendModeTypeToggleGroup)
                    .Named("FriendModeTypeToggleGroup"),
                Label(out GameModeRuleDescText).Wrapping(),
                Stack(Caption(out StartLack, "{InputNickname}").Colored(Palette.Muted).Centered()).Height(22),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    MainButton(out StartMatchButton, "{FriendlyMatch_Start}")
                )
            )
            .Width(560);
}
