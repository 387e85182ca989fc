namespace Verdanel.Client.Battle;

/// <summary>One change to one unit that the server has decided: damage, a buff, a death.</summary>
/// <param name="IgnoreApplyEffect">Makes the change and shows nothing of it.</param>
public sealed record CUSTOM_DIRECTION(
    string Cmd,
    Hero TargetHero,
    JSONNode CustomParams,
    bool IgnoreApplyEffect = false
)
{
    public JSONNode this[string field] => CustomParams.Peek(field);
}
