namespace Verdanel.Client.Modes;

// The tower's first word to a climber: how its weeks go, over the dimmed screen with the week's band in light, once per
// account. Each world has its own notice, and only the one of the current world shows.
partial class MagicTowerPanel
{
    /// <summary>The notice's own names, under which an account remembers having seen it.</summary>
    public const string GlobalNoticeKey = "MagicTowerPanel_Global";

    public const string KoreanNoticeKey = "MagicTowerPanel_Korean";

    public OneTimeNotice OneTimeNotice_Global = null!;
    public OneTimeNotice OneTimeNotice_Korean = null!;
    public Node OneTimeNoticeExplanation_Global = null!;
    public Node OneTimeNoticeExplanation_Korean = null!;

    /// <summary>The week's band: its countdown, rewards and ranking, and the banned role.</summary>
    Node _weekBand = null!;

    protected override Node Layout() =>
        base.Layout()
            .Overlay(Make(out OneTimeNotice_Global).Fill())
            .Overlay(Explanation().As(out OneTimeNoticeExplanation_Global))
            .Overlay(Make(out OneTimeNotice_Korean).Fill())
            .Overlay(Explanation().As(out OneTimeNoticeExplanation_Korean));

    static Node Explanation() =>
        Parchment(Label("{MagicTower_OneTimeNotice}").Inked().Wrapping()).Width(460).At(Anchor.Center).Hidden();

    void PrepareNotices()
    {
        Configure(OneTimeNotice_Global, GlobalNoticeKey, MyEnum.WorldType.Global, OneTimeNoticeExplanation_Global);
        Configure(OneTimeNotice_Korean, KoreanNoticeKey, MyEnum.WorldType.Korean, OneTimeNoticeExplanation_Korean);
    }

    void Configure(OneTimeNotice notice, string key, MyEnum.WorldType world, Node explanation)
    {
        notice.UniqueKey = key;
        notice.WorldType = world.ToString();
        notice.FocusObjects = [_weekBand];
        notice.HidingObjects = [explanation];
    }

    void InitNotices()
    {
        OneTimeNotice_Global.Init();
        OneTimeNotice_Korean.Init();
    }
}
