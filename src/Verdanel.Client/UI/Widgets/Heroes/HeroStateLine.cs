/*
 * SetState hides the whole line for NONE, and otherwise goes through Show, which turns the node on
 * and sets a text key in braces.
 */
namespace Verdanel.Client.UI;

/// <summary>A one-line mark of what a hero is to the player: joining a team, or the leader.</summary>
public sealed class HeroStateLine : Component
{
    public enum HeroStateLineType
    {
        NONE,
        JOIN,
        REPRESENTATION,
    }

    public CustomText StateText = null!;

    public void SetState(HeroStateLineType state)
    {
        // A value outside these three matches no case and leaves the line as it was.
        switch (state)
        {
            case HeroStateLineType.NONE:
                Node.IsActive = false;
                break;
            case HeroStateLineType.JOIN:
                Show("{Joining}");
                break;
            case HeroStateLineType.REPRESENTATION:
                Show("{RepresentationHero}");
                break;
        }
    }

    void Show(string key)
    {
        Node.IsActive = true;
        StateText.SetText(key);
    }

    protected override Node Layout() => Pill(Strong(out StateText, size: TextSize.Small).Centered());
}
