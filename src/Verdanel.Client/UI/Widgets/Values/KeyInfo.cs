namespace Verdanel.Client.UI;

/// <summary>The keys that are still to be won, and a button once all of them are.</summary>
public sealed class KeyInfo : Component
{
    public CustomText Text = null!;
    public Node Button = null!;

    public int LeftKeyCount { get; private set; }

    public void Refresh(int winCount, int maxCount)
    {
        LeftKeyCount = maxCount - winCount;
        Text.Value = $"{LeftKeyCount}/{maxCount}";
        Button.IsActive = winCount >= maxCount;
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Pill(Icon(Symbol.Key), Strong(out Text)),
                IconButton(out Button, Symbol.Add, size: 32).Hidden()
            )
            .Hug();
}
