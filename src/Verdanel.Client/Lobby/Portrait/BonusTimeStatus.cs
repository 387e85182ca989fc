namespace Verdanel.Client.Lobby;

/// <summary>The bonus times that the player holds, one line each with the time that is left.</summary>
public sealed class BonusTimeStatus : Component
{
    public CustomText StatusText = null!;

    public void Init(IEnumerable<string> lines) => StatusText.Value = string.Join("\n", lines);

    protected override Node Layout() =>
        Row(Space.Small, Icon(Symbol.Hourglass, 28), Caption(out StatusText).Outlined()).Pad(10, 6).Skinned(Skin.Pill);
}
