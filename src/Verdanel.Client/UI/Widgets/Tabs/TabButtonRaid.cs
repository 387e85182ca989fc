namespace Verdanel.Client.UI;

/// <summary>The tab of a raid's act, which another stage unlocks.</summary>
public class TabButtonRaid : LockableTabButton
{
    string unlockConditionGameName = "";

    public int RaidAct { get; private set; }

    public void InitOnce(string index, string unlockConditionGameName) =>
        (RaidAct, this.unlockConditionGameName) = (((JSONNode)index).AsInt, unlockConditionGameName);

    protected override void ExplainLock() =>
        DialogManager.Instance.CreateMessage("RaidLocked", unlockConditionGameName);
}
