using System.Text;

namespace Verdanel.Engine;

/// <summary>What a server answered, whatever its status.</summary>
public sealed record HttpReply(int Status, byte[] Body)
{
    public bool IsSuccess => Status is (>= 200 and <= 299) or 304;

    /// <summary>The body read as UTF-8; a byte-order mark stays in it.</summary>
    public string Text => Encoding.UTF8.GetString(Body);
}
