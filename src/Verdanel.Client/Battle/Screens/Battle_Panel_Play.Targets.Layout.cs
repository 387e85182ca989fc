namespace Verdanel.Client.Battle;

partial class Battle_Panel_Play
{
    /// <summary>
    /// The invisible areas over the units. They lie under the units' bars, whose target buttons a neighbour's area
    /// would otherwise swallow where a short unit's bar comes down beside a taller one.
    /// </summary>
    Node UnitAreasLayout()
    {
        var areas = _hero2DAreaContainer;
        areas._hero2DAreaTemplate_5vs5 = new("Hero2DArea", () => Area(110, 150));
        areas._hero2DAreaTemplate_5vs5_Closer = new("Hero2DArea", () => Area(96, 136));
        areas._hero2DAreaTemplate_10vs10 = new("Hero2DArea", () => Area(72, 110));
        areas._heroBoss2DAreaTemplate_5vs5 = new("HeroBoss2DArea", () => Area(260, 320));
        areas._heroBoss2DAreaTemplate_5vs5_Closer = new("HeroBoss2DArea", () => Area(240, 300));
        areas._heroBoss2DAreaTemplate_10vs10 = new("HeroBoss2DArea", () => Area(200, 260));
        return Stack(
                Stack().Named("Hero2DAreaContainer").Wire(out areas._container).Fill(),
                Stack().Named("HeroBoss2DAreaContainer").Wire(out areas._bossContainer).Fill()
            )
            .Named("UnitAreas")
            .Fill();
    }

    /// <summary>The marks over the units, which take a tap first.</summary>
    Node TargetsLayout()
    {
        var marks = _targetRootContainer;
        // Read with the screen, so that a mark first shown in the midst of a battle reads nothing then, and the
        // pictures that stay between battles are the same whichever skills a battle happened to use.
        var (target, focus, all) = (MarkArt("TargetMark"), MarkArt("FocusTargetMark"), MarkArt("AllTargetMark"));
        marks._targetTemplate = new("TargetUI", () => TargetMark(target, 128, 58));
        marks._focusTargetTemplate = new("FocusTargetUI", () => FocusMark(TargetMark(focus, 150, 94, FocusRingAbove)));
        marks._targetBossTemplate = new("TargetBossUI", () => TargetMark(target, 256, 116));
        marks._focusTargetBossTemplate = new(
            "FocusTargetBossUI",
            () => FocusMark(TargetMark(focus, 280, 175, FocusRingAbove))
        );
        marks._allTargetTemplate = new("AllTargetUI", () => TargetMark(all, 360, 168));
        return Stack(Stack().Named("TargetContainer").Wire(out marks._container).Fill()).Named("Targets").Fill();
    }

    static Sprite MarkArt(string name) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/Battle/{name}");

    // The marks lie on the ground, their ring round the feet of the unit on the position, so that none covers a face or
    // a chest; the focus's arrow stands before the ring, pointing up at the unit. The focus's picture has its ring this
    // share of its height above its middle, and stands that much lower.
    const float FocusRingAbove = 0.2f;

    static Node TargetMark(Sprite art, float width, float height, float ringAbove = 0) =>
        Stack(Art(art).Named("Image").Size(width, height).At(Anchor.Center, 0, -ringAbove * height))
            .Size(width, height)
            .With(new HoldButton())
            .AsButton()
            .At(Anchor.Center);

    // Whatever position it stands over, the guide finds the mark that a tap sends at once.
    static Node FocusMark(Node mark) => mark.With(new Guide.GuideTag { _guideTag = "FocusTargetMark" });

    static Node Area(float width, float height) => Verdanel.Client.Battle.Hero2DArea.Area(width, height);
}
