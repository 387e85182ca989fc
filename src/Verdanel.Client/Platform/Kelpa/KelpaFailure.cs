namespace Verdanel.Client.Platform;

/// <summary>A reply of the publisher's SDK whose return code is not 0. The message is the reply's JSON text.</summary>
public sealed class KelpaFailure(JSONNode reply) : ExpectedFailure(reply.ToString())
{
    public JSONNode Reply { get; } = reply;
    public int ReturnCode => Reply["return_code"].AsInt;
}
