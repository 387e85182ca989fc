using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

/// <summary>
/// A tool screen of the test scene that plays a direction: while it plays, the screen's own pictures and words are
/// hidden, and they come back when the direction names its end.
/// </summary>
public abstract class DirectionTestScreen : Component
{
    /// <summary>The end message of the screens that type their script by hand.</summary>
    public const string EndDirectionMessage = "EndDirection";

    /// <summary>The end message of the screens that play a skill.</summary>
    public const string SkillDirectionEndMessage = "SkillDirectionEnd";

    protected static TestSceneManager Scene => TestSceneManager.Instance;
    protected static BattleSceneManager Battle => BattleSceneManager.Instance;

    /// <summary>Whether a direction plays, and the screen's graphics are hidden for it.</summary>
    public bool IsPlaying { get; private set; }

    protected override void OnCreated()
    {
        Receive(EndDirectionMessage, EndDirection);
        Receive(SkillDirectionEndMessage, EndDirection);
    }

    protected void HideWhilePlaying()
    {
        IsPlaying = true;
        Node.ShowUI(false);
    }

    public void EndDirection()
    {
        IsPlaying = false;
        Node.ShowUI(true);
    }

    /// <summary>The line under a script's buttons while its play would do nothing: there is no script yet.</summary>
    public const string TypeScriptFirst = "{TestScene_TypeScriptFirst}";

    /// <summary>Whether a label shows no words (a literal's marks alone are none).</summary>
    protected static bool Blank(CustomText label) => Markup.Plain(label.Value) == "";

    /// <summary>The living unit at a position, if any.</summary>
    protected static Hero? Living(string position) => Battle.GetFieldHero(position, true);

    /// <summary>Narrow enough to stand between the two sides' front rows.</summary>
    public const float ToolWidth = 460;

    /// <summary>Three typed fields to a row, within the tool's padding.</summary>
    public const float FieldWidth = (ToolWidth - 2 * Space.Medium - 2 * Space.Small) / 3;

    /// <summary>Between a tool's parts: close enough that the tallest tool ends clear above the skills.</summary>
    const float ToolGap = 6;

    protected static Node Tool(string title, params ReadOnlySpan<Nodes> children) =>
        Column(ToolGap, [Heading(title, TextSize.Medium), .. children])
            .Pad(Space.Medium)
            .Skinned(Skin.Panel)
            .Width(ToolWidth);
}
