namespace Verdanel.Client.UI;

/// <summary>A tab of a list down the side of a screen, whose words sit at its left, as a book's groups.</summary>
public class ListTabButton : TabButton
{
    protected override Node Face() => ListTab();
}
