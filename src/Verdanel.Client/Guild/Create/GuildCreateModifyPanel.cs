using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One form for founding a guild and for its settings. A player in no guild founds one with it; in a guild it shows
/// the guild's settings, which only the master may change (the name for a price, through its own popup).
/// </summary>
public sealed partial class GuildCreateModifyPanel : Component
{
    public CustomInputField GuildNameInputField = null!;
    public ExtendButton ChangeGuildNameButton = null!;
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public ExtendButton ChangeGuildMarkButton = null!;
    public ExtendButton RandomlySelectGuildMarkButton = null!;
    public CustomInputField GuildIntroduceInputField = null!;
    public Toggle NoMasterLevelConditionToggle = null!;
    public Slider MasterLevelSlider = null!;
    public CustomText MasterLevelText = null!;
    public ExtendButton PlusMasterLevelButton = null!;
    public ExtendButton MinusMasterLevelButton = null!;
    public CustomText JoinDescText = null!;
    public CustomText IntroductionLengthHint = null!;
    public Toggle ImmediateJoinToggle = null!;
    public Toggle AskJoinToggle = null!;
    public TemplateAttacher CreateGuildCostButtonAttacher = null!;

    /// <summary>Over the greyed save, for a member who may only read the form: who may change it.</summary>
    public CustomText ReadOnlyNote = null!;

    /// <summary>Over the founding's price, while the name is too short to found with: what the name lacks.</summary>
    public CustomText SubmitLack = null!;

    /// <summary>The slider's lowest level, which the no-level toggle drives it to.</summary>
    public const int LowestLevel = 1;

    GuildInfo _originGuildInfo = new();
    bool _isGuildMaster;
    readonly bool _defaultNoMasterLevelConditionToggle = true;
    bool isEditMode;
    bool canEdit;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public GuildMarkIcon MarkIcon => GuildMarkIconAttacher.Get<GuildMarkIcon>();

    public CostButton SubmitButton => CreateGuildCostButtonAttacher.Get<CostButton>();

    public bool IsEditMode => isEditMode;

    protected override void OnCreated()
    {
        // A new guild takes everyone at first; the choice stays across shows.
        ImmediateJoinToggle.SetSilently(true);
        AskJoinToggle.SetSilently(false);
        GuildNameInputField.Changed.Add(_ => UpdateInteractableOfCreateGuildCostButton());
        GuildIntroduceInputField.Changed.Add(_ => UpdateInteractableOfCreateGuildCostButton());
        NoMasterLevelConditionToggle.Changed.Add(_ => OnLevelChanged());
        MasterLevelSlider.Changed.Add(_ => OnLevelChanged());
        ImmediateJoinToggle.Changed.Add(_ => OnJoinTypeChanged());
        AskJoinToggle.Changed.Add(_ => OnJoinTypeChanged());
        ChangeGuildNameButton.Clicked.Watch(OpenRename).WhileAlive(this);
        ChangeGuildMarkButton.Clicked.Watch(OpenMarkPicker).WhileAlive(this);
        RandomlySelectGuildMarkButton
            .Clicked.Watch(() =>
            {
                SelectRandomlyGuildMarkIcon();
                UpdateInteractableOfCreateGuildCostButton();
            })
            .WhileAlive(this);
        SubmitButton.Clicked.Watch(CreateOrModifyGuild).WhileAlive(this);
        PlusMasterLevelButton.Clicked.Watch(() => MasterLevelSlider.Value += 1).WhileAlive(this);
        MinusMasterLevelButton.Clicked.Watch(() => MasterLevelSlider.Value -= 1).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        isEditMode = Account.GuildInfo.Value.IsJoinedGuild();
        if (isEditMode)
        {
            var guild = Account.GuildInfo.Value;
            ImmediateJoinToggle.SetSilently(guild.AutoAccept);
            AskJoinToggle.SetSilently(!guild.AutoAccept);
            NoMasterLevelConditionToggle.SetSilently(guild.RequiredLevel == 0);
            _originGuildInfo = guild;
        }
        else
        {
            NoMasterLevelConditionToggle.SetSilently(_defaultNoMasterLevelConditionToggle);
            _originGuildInfo = new();
        }
        GuildNameInputField.CharacterLimit = Tables.GuildConfigInfo.GetInt("MaxGuildNameLength");
        GuildIntroduceInputField.CharacterLimit = Tables.GuildConfigInfo.GetInt("MaxGuildIntroductionLength");
        ShowLengthHints();
        // The description names the join type that the toggles show from the start, not only after a change.
        UpdateJoinDesc();
        UpdateUI();
    }

    // Under the introduction, the lengths that the validator asks for, in its own words. The name's field stops at
    // its longest by itself, and what a name too short lacks is said once, over the founding's price.
    void ShowLengthHints()
    {
        var config = Tables.GuildConfigInfo;
        IntroductionLengthHint.SetText(
            "{InputGuildIntroduction}",
            config.GetInt("MinGuildIntroductionLength"),
            config.GetInt("MaxGuildIntroductionLength")
        );
    }

    static readonly ControlTints NameHeld = ControlTints.Default with { Disabled = Color.White };

    public void UpdateUI()
    {
        var level = Account.Level.Value;
        if (isEditMode)
        {
            var guild = Account.GuildInfo.Value;
            _isGuildMaster = Account.IsGuildMaster();
            GuildNameInputField.SetSilently(guild.GuildName);
            GuildNameInputField.IsInteractable = false;
            // The master renames through its own button: the field then holds the guild's name, not a hint, and
            // keeps the colour of a filled value.
            GuildNameInputField.Tints = _isGuildMaster ? NameHeld : ControlTints.Default;
            MarkIcon.SetByGuildInfo(guild);
            GuildIntroduceInputField.SetSilently(guild.Intro);
            SubmitButton.SetCost(0, CostType.None);
            SubmitButton.ShowPrice(false);
            SubmitButton.SetCaption("{Modify}");
            SetSliderRange(_isGuildMaster ? level : guild.RequiredLevel);
            MasterLevelSlider.SetSilently(guild.RequiredLevel);
            ChangeGuildNameButton.Node.IsActive = _isGuildMaster;
            canEdit = _isGuildMaster;
        }
        else
        {
            _isGuildMaster = false;
            GuildNameInputField.SetSilently("");
            GuildIntroduceInputField.SetSilently("");
            GuildNameInputField.IsInteractable = true;
            GuildNameInputField.Tints = ControlTints.Default;
            SubmitButton.SetCost(Tables.GuildConfigInfo.GetInt("RequireGoldCostForCreateGuild"), CostType.Gold);
            SubmitButton.ShowPrice(true);
            SubmitButton.SetCaption("{Confirm}");
            SetSliderRange(level);
            MasterLevelSlider.SetSilently(level);
            ChangeGuildNameButton.Node.IsActive = false;
            if (MarkIcon.GuildMarkIndex.Length == 0)
                SelectRandomlyGuildMarkIcon();
            canEdit = true;
        }
        UpdateMasterLevel();
        UpdateInteractableOfCreateGuildCostButton();
        GuildIntroduceInputField.IsInteractable = canEdit;
        ChangeGuildMarkButton.IsInteractable = canEdit;
        RandomlySelectGuildMarkButton.IsInteractable = canEdit;
        ImmediateJoinToggle.IsInteractable = canEdit;
        AskJoinToggle.IsInteractable = canEdit;
        NoMasterLevelConditionToggle.IsInteractable = canEdit;
        MasterLevelSlider.IsInteractable = canEdit && !NoMasterLevelConditionToggle.IsOn;
        ShowHeld(NoMasterLevelConditionToggle);
        ShowHeld(ImmediateJoinToggle);
        ShowHeld(AskJoinToggle);
        ShowHeld(MasterLevelSlider);
        ReadOnlyNote.Node.IsActive = !canEdit;
    }

    /// <summary>
    /// A control that cannot act is greyed whole, its bar, knob and words alike, so that a form that only the master
    /// may change reads as one that no control of it moves.
    /// </summary>
    static void ShowHeld(Control control)
    {
        var held = !control.IsInteractable;
        foreach (var graphic in control.Node.GetAllBelow<Graphic>(true))
        {
            if (graphic is Picture picture)
                picture.Greyscale = held;
            if (graphic != control.Target)
                graphic.Tint = held ? ControlTints.Default.Disabled : Color.White;
        }
    }

    public void UpdateMasterLevel()
    {
        var permitted = !Account.IsJoinedGuild() || Account.IsGuildMaster();
        if (NoMasterLevelConditionToggle.IsOn)
            MasterLevelSlider.SetSilently(0);
        MasterLevelText.Value = ((int)MasterLevelSlider.Value).ToString(CultureInfo.InvariantCulture);
        var free = permitted && !NoMasterLevelConditionToggle.IsOn;
        MasterLevelSlider.IsInteractable =
            PlusMasterLevelButton.IsInteractable =
            MinusMasterLevelButton.IsInteractable =
                free;
        // The level's whole row is off together: the bar, its steps and the figure beside them.
        ShowHeld(MasterLevelSlider);
        foreach (var step in (ExtendButton[])[PlusMasterLevelButton, MinusMasterLevelButton])
        {
            ShowHeld(step);
            step.Node.GetOrAdd<GroupAlpha>().Alpha = free ? 1 : 0.45f;
        }
        MasterLevelText.Color = free ? Palette.Title : Palette.Muted;
    }

    /// <summary>Only a guildless player founds, and only a master changes: the button stays off for anyone else.</summary>
    public void UpdateInteractableOfCreateGuildCostButton()
    {
        SubmitButton.IsInteractable = (!isEditMode || _isGuildMaster) && IsChangedGuildInfo();
        // A founding with too short a name only hears what the name needs: its price stays on its plate, greyed,
        // and the line above it says so, in the words that the press would show.
        var config = Tables.GuildConfigInfo;
        var lacksName = !isEditMode && GuildNameInputField.Value.Length < config.GetInt("MinGuildNameLength");
        SubmitButton.Unready = lacksName;
        if (lacksName)
            SubmitLack.SetText(
                "{InputGuildName}",
                config.GetInt("MinGuildNameLength"),
                config.GetInt("MaxGuildNameLength")
            );
        else
            SubmitLack.Value = "";
    }

    public bool IsChangedGuildInfo()
    {
        // A new guild differs from no guild at all, whatever the form holds.
        if (!_originGuildInfo.IsJoinedGuild())
            return true;
        return MarkIcon.GuildMarkIndex != _originGuildInfo.GuildMarkIndex
            || GuildIntroduceInputField.Value != _originGuildInfo.Intro
            || (
                NoMasterLevelConditionToggle.IsOn
                    ? _originGuildInfo.RequiredLevel != 0
                    : (int)MasterLevelSlider.Value != _originGuildInfo.RequiredLevel
            )
            || ImmediateJoinToggle.IsOn != _originGuildInfo.AutoAccept;
    }

    public void UpdateJoinDesc() =>
        JoinDescText.SetText(ImmediateJoinToggle.IsOn ? "{ImmediateJoinDesc}" : "{AskJoinDesc}");

    public void SelectRandomlyGuildMarkIcon()
    {
        var normal = GuildMarkIcon.Marks.Childs.Where(row => row["Type"].Value == "Normal").ToList();
        if (normal.Count == 0)
            return;
        MarkIcon.SetBYGuildMarkInfo(normal[Chance.Shared.Next(0, normal.Count)]);
    }

    /// <summary>The body of the founding and the editing request.</summary>
    public JSONClass Settings() =>
        new()
        {
            ["GuildName"] = GuildNameInputField.Value,
            ["GuildMarkIndex"] = MarkIcon.GuildMarkIndex,
            ["Intro"] = GuildIntroduceInputField.Value,
            ["RequiredLevel"] = NoMasterLevelConditionToggle.IsOn ? 0f : MasterLevelSlider.Value,
            ["AutoAccept"] = ImmediateJoinToggle.IsOn,
            ["RequireGoldCostForCreateGuild"] = isEditMode ? 0 : SubmitButton.GetCost(),
        };

    public void CreateOrModifyGuild()
    {
        if (
            !ValidationChecker.IsValidGuildName(GuildNameInputField.Value)
            || !ValidationChecker.IsValidGuildIntroduce(GuildIntroduceInputField.Value)
        )
            return;
        var settings = Settings();
        if (Account.IsGuildMaster())
        {
            HTTPNetworkManager
                .Instance.GuildSet_AsObservable(settings)
                .UntilDisabled(this)
                .Watch(
                    reply =>
                    {
                        Account.SetGuildData(reply, false);
                        UpdateUI();
                    },
                    _ => { }
                );
            return;
        }
        if (Account.IsJoinedGuild())
            return;
        DialogManager.Instance.CreatePopup(
            "GuildCreateConfirmPopup",
            "{GuildCreateConfirm}",
            [settings, (Action)(() => Create(settings))]
        );
    }

    /// <summary>Its reply is taken even after the form has gone.</summary>
    static void Create(JSONClass settings) =>
        HTTPNetworkManager
            .Instance.GuildCreate_AsObservable(settings)
            .Watch(
                reply =>
                {
                    Account.SetGuildData(reply, false);
                    GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.GuildCreate, 1);
                    GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.GuildJoin, 1);
                    HTTPNetworkManager
                        .Instance.GetGuild_GuildMemberList_AsObservable()
                        .Merge()
                        .ToList()
                        .Watch(_ => OpenGuildHall(), _ => { });
                },
                _ => { }
            );

    static void OpenGuildHall()
    {
        PanelLayerManager.Instance.HideTopOrAllSpecificPanels(GuildJoinMainPanel.InstanceOrNull?.Node);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildMain);
    }

    void OnLevelChanged()
    {
        UpdateMasterLevel();
        UpdateInteractableOfCreateGuildCostButton();
    }

    void OnJoinTypeChanged()
    {
        UpdateJoinDesc();
        UpdateInteractableOfCreateGuildCostButton();
    }

    void SetSliderRange(int max)
    {
        MasterLevelSlider.Min = LowestLevel;
        MasterLevelSlider.Max = Math.Max(LowestLevel, max);
    }

    void OpenRename() =>
        DialogManager.Instance.CreatePopup(
            "GuildNameChangePopup",
            "{GuildNameChange}",
            [_originGuildInfo.GuildName, (Action)UpdateUI]
        );

    void OpenMarkPicker() =>
        DialogManager.Instance.CreatePopup(
            "GuildMarkIconSelectPopup",
            "{GuildMarkSelect}",
            [
                (Action<JSONNode>)(
                    row =>
                    {
                        MarkIcon.SetBYGuildMarkInfo(row);
                        UpdateInteractableOfCreateGuildCostButton();
                    }
                ),
            ]
        );
}
