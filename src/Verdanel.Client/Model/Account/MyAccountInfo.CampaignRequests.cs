/*
 * Reads the account's campaign records from the server, one request for each kind of record and
 * each difficulty. The single-difficulty methods choose a path and a target member, and
 * ReadCampaignRecord does the rest. The list methods repeat them over the difficulties, and the
 * zipped ones join such a list into one observable. A reply is stored as it passes through the
 * observable, so a caller has to subscribe for the account to change.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// The login's reply does not carry the campaign's records: each difficulty's are read apart.
partial class MyAccountInfo
{
    public IObservable<JSONNode> UpdateCampaignProgress_AsObservable(CampaignDifficulty difficulty) =>
        ReadCampaignRecord($"/campaign/{PathNameOf(difficulty)}", CampaignProgress, difficulty);

    public IObservable<JSONNode> UpdateCampaignLandClears_AsObservable(CampaignDifficulty difficulty) =>
        ReadCampaignRecord($"/campaign/{PathNameOf(difficulty)}/land/clears", CampaignLandClears, difficulty);

    public IObservable<JSONNode> UpdateCampaignActClears_AsObservable(CampaignDifficulty difficulty) =>
        ReadCampaignRecord($"/campaign/{PathNameOf(difficulty)}/act/clears", CampaignActClears, difficulty);

    public IObservable<JSONNode> UpdateCampaignStepClears_AsObservable(CampaignDifficulty difficulty) =>
        ReadCampaignRecord($"/campaign/{PathNameOf(difficulty)}/step/clears", CampaignStepClears, difficulty);

    public List<IObservable<JSONNode>> UpdateAllCampaignProgress_AsObservableList() =>
        ForEachDifficulty(UpdateCampaignProgress_AsObservable);

    public List<IObservable<JSONNode>> UpdateAllCampaignLandClears_AsObservableList() =>
        ForEachDifficulty(UpdateCampaignLandClears_AsObservable);

    public List<IObservable<JSONNode>> UpdateAllCampaignActClears_AsObservableList() =>
        ForEachDifficulty(UpdateCampaignActClears_AsObservable);

    public List<IObservable<JSONNode>> UpdateAllCampaignStepClears_AsObservableList() =>
        ForEachDifficulty(UpdateCampaignStepClears_AsObservable);

    /// <summary>
    /// The requests come back as one flat list, lands first, then acts, then steps, so with three
    /// difficulties it would hold nine.
    /// </summary>
    public List<IObservable<JSONNode>> UpdateAllCampaignClears_AsObservableList() =>
        [
            .. UpdateAllCampaignLandClears_AsObservableList(),
            .. UpdateAllCampaignActClears_AsObservableList(),
            .. UpdateAllCampaignStepClears_AsObservableList(),
        ];

    /// <summary>
    /// Zip gives its list only once each difficulty has replied, in the order of the enum's
    /// members. One failed request ends the whole.
    /// </summary>
    public IObservable<IList<JSONNode>> UpdateAllCampaignLandClears_AsObservable() =>
        UpdateAllCampaignLandClears_AsObservableList().Zip();

    public IObservable<IList<JSONNode>> UpdateAllCampaignActClears_AsObservable() =>
        UpdateAllCampaignActClears_AsObservableList().Zip();

    public IObservable<IList<JSONNode>> UpdateAllCampaignStepClears_AsObservable() =>
        UpdateAllCampaignStepClears_AsObservableList().Zip();

    /// <summary>
    /// Gives the path segment in lower case whatever the culture. Renaming an enum member therefore
    /// changes the address asked for.
    /// </summary>
    static string PathNameOf(CampaignDifficulty difficulty) => difficulty.ToString().ToLowerInvariant();

    static List<IObservable<JSONNode>> ForEachDifficulty(Func<CampaignDifficulty, IObservable<JSONNode>> request) =>
        [.. EnumTable<CampaignDifficulty>.Members.Select(request)];

    /// <summary>
    /// The reply is filed under GetCampaignName(difficulty), not under the path's name, so readers
    /// must look it up by that.
    /// </summary>
    IObservable<JSONNode> ReadCampaignRecord(
        RequestPath path,
        ReactiveValue<JSONNode> records,
        CampaignDifficulty difficulty
    ) =>
        HTTPNetworkManager
            .Instance.Get(path)
            .UntilDisabled(this)
            .Do(reply =>
            {
                // This changes the node inside the member without setting Value, hence the
                // explicit Notify. Other difficulties' entries stay as they were.
                records.Value[GetCampaignName(difficulty)] = reply;
                records.Notify();
            })
            .WithCommonErrors();
}
