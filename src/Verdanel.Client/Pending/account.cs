namespace Verdanel.Client.Boot
{
    public static partial class LoadScene
    {
        public static void Init() => NotYet.Skip("scene loading");
    }
}

namespace Verdanel.Client.Platform
{
    public partial class KelpaHandler
    {
        public IObservable<JSONNode> SetCharacter_AsObservable(string worldId, string nickname, long kelpaNicknameNo) =>
            NotYet.Value("publisher services", Observable.Return<JSONNode>(new JSONClass()));

        public IObservable<JSONNode> GetMemberPushInfo_AsObservable() =>
            NotYet.Value("publisher services", Observable.Empty<JSONNode>());
    }
}
