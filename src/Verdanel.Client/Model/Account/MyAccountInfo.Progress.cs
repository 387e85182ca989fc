using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// The guides that are done, the composites that failed, and a developer's re-read of everything.
public sealed partial class MyAccountInfo
{
    public bool IsGuideCompleted(string guideIndex) => GuideCompletes.Value.ContainsKey(guideIndex);

    /// <param name="immediateComplete">Counts the guide as done before the server has answered.</param>
    public void AddToGuideCompletes(string guideIndex, bool blockInput, bool immediateComplete)
    {
        if (IsGuideCompleted(guideIndex))
            return;
        if (immediateComplete)
            Complete();
        var request = Http.CompleteGuide_AsObservable(guideIndex, blockInput);
        (immediateComplete ? request.Watch() : request.Watch(Complete)).WhileEnabled(this);

        void Complete()
        {
            // The reply's changes may have brought the whole list, with this guide in it.
            if (!IsGuideCompleted(guideIndex))
                GuideCompletes.Value.Add(guideIndex);
            GuideCompletes.Notify();
        }
    }

    public int GetEvolveMaterialCompositeFailedCount(string evolveMaterialIndex) =>
        EvolveMaterialCompositeFailedCountDictionary.GetValueOrDefault(evolveMaterialIndex);

    public IObservable<JSONNode> UpdateEvolveMaterialCompositeFailedIndex() =>
        Http.Get("/user/evolve-material-composite-fail").Do(SetFailedComposites).WithCommonErrors();

    public void UpdateUserInfo_ForCheat() =>
        Http.UpdateUserInfo_AsObservable().Watch(account => SetMyAccount(account, refresh: true));

    void SetFailedComposites(JSONNode failures)
    {
        EvolveMaterialCompositeFailedCountDictionary.Clear();
        foreach (var failure in failures.Childs)
            EvolveMaterialCompositeFailedCountDictionary[IndexOf(failure)] = failure["Count"].AsInt;
    }
}
