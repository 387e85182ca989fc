namespace Verdanel.Client.UI;

/// <summary>The tab of a raid's act, which another stage unlocks.</summary>
public class TabButtonRaid : LockableTabButton
{
    string unlockConditionGameName = "";

    public int RaidAct { get; private set; }

    public void InitOnce(string index, string unlockConditionGameName) =>
        (RaidAct, this.unlockConditionGameName) = (((JSONNode)index).AsInt, unlockConditionGameName);

    // Every act's tab keeps room at its right end, where a locked one's padlock stands clear of its words and rim.
    protected override Node Face() => base.Face().Pad(14, 0, ListTabLockRoom, 0);

    protected override Node Padlock() => Icon(Symbol.Lock, 20).At(Anchor.Right, 12);

    protected override void ExplainLock() =>
        DialogManager.Instance.CreateMessage("RaidLocked", unlockConditionGameName);
}
