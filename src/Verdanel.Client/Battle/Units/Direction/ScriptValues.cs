namespace Verdanel.Client.Battle;

/// <summary>Reads the keys of direction scripts. A script is shared, so nothing here adds a key to it.</summary>
static class ScriptValues
{
    public static string TextOr(this JSONNode node, string key, string absent = "") =>
        node.ContainsKey(key) ? node[key].Value : absent;

    public static float FloatOr(this JSONNode node, string key, float absent = 0) =>
        node.ContainsKey(key) ? node[key].AsFloat : absent;

    public static bool BoolOr(this JSONNode node, string key, bool absent = false) =>
        node.ContainsKey(key) ? node[key].AsBool : absent;

    public static IEnumerable<JSONNode> ListOf(this JSONNode node, string key) => node.Peek(key).Childs;

    public static Vector3 AsVector3(this JSONNode node, Vector3 absent = default) =>
        node.Count >= 3 ? new(node[0].AsFloat, node[1].AsFloat, node[2].AsFloat) : absent;

    /// <summary>From three or four parts of 0 to 255; white if there are none.</summary>
    public static Color AsColor(this JSONNode node, Color? absent = null)
    {
        if (node.Count < 3)
            return absent ?? Color.White;
        var parts = node.AsVector3() / byte.MaxValue;
        return new(parts.X, parts.Y, parts.Z, node.Count > 3 ? node[3].AsFloat / byte.MaxValue : 1);
    }
}
