namespace Verdanel.Engine.UI;

/// <summary>The system's clipboard, as the host offers it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
