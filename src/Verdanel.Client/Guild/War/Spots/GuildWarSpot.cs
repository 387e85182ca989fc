using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One place of the war map: its building in the colours of a side, its number, a gauge cut into one part for each of
/// its defence teams, and marks for an attackable, cut-off, boss-guarded or shielded spot. The map decides its owner,
/// style, isolation and whether it can be attacked; the spot draws them, and holds its rows and war data for the
/// screens that it opens.
/// </summary>
public sealed partial class GuildWarSpot : Component
{
    // The shield is looked at again this often, while it lasts.
    const double ShieldCheckSeconds = 10;
    const float InvasionLightening = 0.45f;

    // A spot that the player cannot act on is drawn grey; the gauge of a spot without defenders too.
    static readonly Color Greyed = Color.Hex(0x8E8E8E);

    public ExtendButton Button = null!;
    public Image BuildingImage = null!;
    public Node AttackImage = null!;
    public Node IsolateImage = null!;
    public CustomText InvasionText = null!;

    /// <summary>The pill that carries <see cref="InvasionText"/>.</summary>
    public Node InvasionContainer = null!;
    public Node ShieldContainer = null!;
    public CustomText ShieldText = null!;
    public Node SpotNumberAndGaugeContainer = null!;
    public Image BuildingIconImage = null!;
    public Image GaugeBgImage = null!;
    public Node GaugeSeparateLayout = null!;
    public Node BossImage = null!;
    public CustomText SpotNumberText = null!;
    public Node GaugeSeparatorImageTemplate = null!;

    readonly SerialDisposable _disposable = new();

    public GuildWarTeamType GuildWarTeamTypeForOwner { get; set; } = GuildWarTeamType.C;
    public GuildWarTeamType GuildWarTeamTypeForStyle { get; set; } = GuildWarTeamType.C;
    public int SpotNumber { get; private set; }
    public string SpotNumberAsString { get; private set; } = "";
    public GuildWarSpotType GuildWarSpotType { get; private set; }
    public bool IsShield { get; set; }
    public bool Attackable { get; set; }
    public bool IsIsolated { get; set; }
    public JSONNode GuildWarSpotInfo { get; private set; } = JSONNode.Missing;
    public JSONNode GuildWarSpotTypeInfo { get; private set; } = JSONNode.Missing;

    /// <summary>The spot's entry of the war data; missing while the war has none for it.</summary>
    public JSONNode SpotData { get; private set; } = JSONNode.Missing;

    public int DefenceTeamsCount { get; set; }
    public bool IsBoss { get; set; }
    public bool Enable { get; private set; }

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.Clicked.Watch(OnClick).WhileAlive(this);
    }

    protected override void OnDisabled() => _disposable.Disposable = null;

    /// <summary>Binds the spot to its row; the number shown is the one it was given, which is the spot's own.</summary>
    public void Init(JSONNode jGuildWarSpotInfo, GuildWarTeamType guildWarTeamTypeForStyle, string spotNumberForStyle)
    {
        GuildWarSpotInfo = jGuildWarSpotInfo;
        GuildWarTeamTypeForStyle = guildWarTeamTypeForStyle;
        var type = jGuildWarSpotInfo["Type"].Value;
        GuildWarSpotTypeInfo = Tables.GuildWarSpotTypeInfo.Get(type);
        GuildWarSpotType = ConstVar.GuildWarSpotTypes_ByString[type];
        SpotNumber = jGuildWarSpotInfo["SpotNumber"].AsInt;
        SpotNumberAsString = jGuildWarSpotInfo["SpotNumber"].Value;
        SpotNumberText.SetText(Markup.Literal(spotNumberForStyle));
        UpdateStyle();
        SpotNumberAndGaugeContainer.IsActive = GuildWarSpotType != GuildWarSpotType.Basement;
    }

    public void ClearSpotData()
    {
        SpotData = JSONNode.Missing;
        DefenceTeamsCount = 0;
        UpdateSeparateGauge();
        IsBoss = false;
        Enable = false;
        AttackImage.IsActive = false;
        ShieldContainer.IsActive = false;
        InvasionContainer.IsActive = false;
        BossImage.IsActive = false;
    }

    public void SetSpotData(
        JSONNode jSpotData,
        GuildWarTeamType guildWarTeamTypeForOwner,
        GuildWarTeamType guildWarTeamTypeForStyle
    )
    {
        (SpotData, GuildWarTeamTypeForOwner, GuildWarTeamTypeForStyle) = (
            jSpotData,
            guildWarTeamTypeForOwner,
            guildWarTeamTypeForStyle
        );
        DefenceTeamsCount = DefenceTeams.Count;
        UpdateUI();
    }

    public void ClearState()
    {
        SetEnableState(true);
        SetAttattackableState(false);
        SetIsolateState(false);
    }

    public void SetEnableState(bool enable)
    {
        Enable = enable;
        BuildingImage.Color = enable ? Color.White : Greyed;
    }

    public void SetIsolateState(bool isIsolated)
    {
        IsIsolated = isIsolated;
        IsolateImage.IsActive = isIsolated;
    }

    public void SetAttattackableState(bool attackable)
    {
        Attackable = attackable;
        AttackImage.IsActive = attackable;
    }

    IReadOnlyList<JSONNode> DefenceTeams =>
        War.DefenceTeams_BySpotNUmber.TryGetValue(SpotNumberAsString, out var teams) ? teams : [];

    public void UpdateUI()
    {
        var (invaded, attackerSide) = GuildWarSpotRules.Invasion(DefenceTeams, War.GuildWarTeamTypes_ByNickname);
        IsBoss = GuildWarSpotRules.HasBoss(DefenceTeams);
        ShowInvasion(invaded, attackerSide);
        BossImage.IsActive = IsBoss;
        UpdateStyle();
        UpdateShield();
        _disposable.Disposable = IsShield
            ? Timers.Every(ShieldCheckSeconds).Watch(UpdateShield).WhileEnabled(this)
            : null;
        UpdateSeparateGauge();
    }

    void ShowInvasion(int invaded, GuildWarTeamType attackerSide)
    {
        // Once the war is over no fight goes on, and no attack is shown.
        var over = War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Reward;
        InvasionContainer.IsActive = invaded > 0 && !over;
        if (invaded == 0)
            return;
        var own = War.MyGuildWarTeamType;
        InvasionText.SetText(attackerSide == own ? "{GuildWar_InvasionOfAlly}" : "{GuildWar_InvasionOfEnemy}", invaded);
        // The side's colour, lightened so that it reads on the dark pill.
        InvasionText.Color = Color.Lerp(
            ConstVar.GuildWarTeamColor[ConstVar.GuildWarTeamTypesForStyle[own][attackerSide]],
            Color.White,
            InvasionLightening
        );
    }

    public void UpdateStyle()
    {
        var style = GuildWarTeamTypeForStyle.ToString();
        BuildingImage.Sprite = GuildWarPicture($"{GuildWarSpotTypeInfo["BuildingImage"].Value}_{style}");
        BuildingImage.IsEnabled = true;
        BuildingIconImage.Sprite = GuildWarPicture($"{GuildWarSpotTypeInfo["IconImage"].Value}_{style}");
        BuildingIconImage.Color = ConstVar.GuildWarTeamColor[GuildWarTeamTypeForStyle];
        GaugeBgImage.Color = DefenceTeamsCount > 0 ? ConstVar.GuildWarTeamColor[GuildWarTeamTypeForStyle] : Greyed;
    }

    public void UpdateShield()
    {
        var left = GetLeftTimeToShieldEnd();
        IsShield = SpotData.Exists && left >= TimeSpan.Zero;
        // A shield holds attackers off; while the spoils are shared out there are none, and its time is not shown.
        ShieldContainer.IsActive = IsShield && War.GuildWarState.Value.GuildWarStateType != GuildWarStateType.Reward;
        if (IsShield)
            ShieldText.SetText(
                GuildWarTeamTypeForOwner == War.MyGuildWarTeamType
                    ? "{GuildWar_OccupyingOfAlly}"
                    : "{GuildWar_OccupyingOfEnemy}",
                TimeManager.GetLeftTimeInFormat(left, true)
            );
        else
            _disposable.Disposable = null;
    }

    public TimeSpan GetLeftTimeToShieldEnd() =>
        GuildWarSpotRules.LeftTimeToShieldEnd(
            Tables.GuildWarSpotTypeInfo.GetShieldDurationMinutes(GuildWarSpotInfo["Type"].Value),
            SpotData["OccupiedAt"].Value is { Length: > 0 } at ? -TimeManager.GetLeftServerTimeTo(at) : null
        );

    public void UpdateSeparateGauge()
    {
        if (GuildWarSpotType == GuildWarSpotType.Basement)
            return;
        var layout = GaugeSeparateLayout.Require<RowLayout>();
        var separator = GaugeSeparatorImageTemplate.Box.Size.X;
        layout.Gap = GuildWarSpotRules.SeparatorSpacing(GaugeSeparateLayout.Box.Size.X, separator, DefenceTeamsCount);
        var shown = GuildWarSpotRules.SeparatorCount(DefenceTeamsCount);
        while (GaugeSeparateLayout.Children.Count < shown)
            GaugeSeparateLayout.AddChild(GaugeSeparator());
        for (var i = 0; i < GaugeSeparateLayout.Children.Count; i++)
            GaugeSeparateLayout.Children[i].IsActive = i < shown;
        UpdateStyle();
    }

    /// <summary>The remark that the spot's panel shows under its name, as a key to translate; empty for none.</summary>
    public string GetInfoText() =>
        GuildWarSpotRules.InfoTextKey(
            GuildWarTeamTypeForOwner == War.MyGuildWarTeamType,
            Attackable,
            IsIsolated,
            IsShield
        );

    void OnClick()
    {
        if (GuildWarTeamTypeForOwner == War.OtherGuildWarTeamType && GuildWarSpotType == GuildWarSpotType.Basement)
        {
            DialogManager.Instance.CreateMessage("GuildWar_CantSeeOppenent'sBasement");
            return;
        }
        SoundManager.PlayUI("UI_MainMenu_GuildWarSpotInfoClick");
        PanelLayerManager.Instance.ShowPanel(
            PanelType.GuildWarSpotInfo,
            () => GuildWarSpotInfoPanel.Instance.InitByGuildWarSpot(this)
        );
    }

    static Sprite GuildWarPicture(string name) =>
        ResourceManager.Instance.Load<Sprite>(ResourceManager.GetGuildWarImagePath(name), RESOURCE_GROUP.USE_INSTANT)
        ?? Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetGuildWarImagePath(name));
}
