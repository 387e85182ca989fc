namespace Verdanel.Client.Net;

partial class HTTPNetworkManager
{
    /// <summary>The error of a failed request: its text is the server's code, its message the request's error type.</summary>
    public sealed class RequestException(string err = "", string errType = "") : ExpectedFailure(errType)
    {
        public string err { get; } = err;

        /// <summary>The first segment of the request's path, in upper case.</summary>
        public string errType { get; } = errType;

        public override string ToString() => err;
    }

    sealed record RequestRecord(
        Uri Address,
        HttpVerb Verb,
        JSONNode? Body,
        bool BlockInput,
        bool DisableCache,
        bool SetChangedData
    )
    {
        public string Title => $"{Verb}: {Address.AbsolutePath}";

        public string Describe() => Body == null ? Title : $"{Title} {BodyForLog}";

        // This one request sends a member's credentials as its whole body.
        string BodyForLog =>
            Address.AbsolutePath == "/kelpa-member-logout" ? Secrets.Hidden : Secrets.Mask(Body!.ToString());
    }

    /// <summary>One sending of a request. Disposing it frees the overlay; the request runs on, and its changes still count.</summary>
    sealed class Exchange : IDisposable
    {
        readonly HTTPNetworkManager manager;
        readonly RequestRecord request;
        readonly IObserver<JSONNode> observer;
        readonly IDisposable overlay;
        bool isDisposed;

        public Exchange(HTTPNetworkManager manager, RequestRecord request, IObserver<JSONNode> observer)
        {
            (this.manager, this.request, this.observer) = (manager, request, observer);
            var call = new HttpCall(request.Address, request.Verb)
            {
                JsonBody = TextOf(request.Body),
                BypassCache = request.DisableCache,
            };
            overlay = WaitingOverlay.HoldIf(request.BlockInput);
            call.Send(OnReply);
        }

        public void Dispose()
        {
            isDisposed = true;
            overlay.Dispose();
        }

        void OnReply(HttpReply? reply)
        {
            JSONNode envelope;
            try
            {
                overlay.Dispose();
                Log.Info($"Callback : {request.Address}");
                envelope = EnvelopeOf(reply);
                Developer.Log(
                    VDL_LOG.PACKET,
                    () => $"Response of {request.Title} is : {Secrets.Mask(envelope.ToString())}"
                );
            }
            catch (Exception fault)
            {
                Log.Error(Secrets.Mask($"Callback error : {request.Address}, {fault.Message}, {fault}"));
                observer.OnError(fault);
                if (fault is FormatException)
                    manager.ReadAccountAgainAfter(request);
                return;
            }
            if (envelope.ContainsKey("err"))
                observer.OnError(
                    new RequestException(envelope["err"].Value, ErrorTypeOf(request.Address.AbsolutePath))
                );
            else
                Deliver(envelope["data"]);
        }

        void Deliver(JSONNode data)
        {
            // With nobody left to apply the changes, the account must still follow the server.
            if ((isDisposed || request.SetChangedData) && data["ChangedData"].Exists)
                MyAccountInfo.Instance.SetMyAccount(data["ChangedData"], false);
            if (DeviceProfile.Current.IsDebugBuild)
                manager.TotalReceiveDataSize += data.ToString().Length;
            if (isDisposed)
                return;
            observer.OnNext(data);
            observer.OnCompleted();
        }

        static JSONNode EnvelopeOf(HttpReply? reply)
        {
            if (reply is not { IsSuccess: true })
                return new JSONClass { ["err"] = reply == null ? ServerNoResponse : $"Http error : {reply.Status}" };
            var text = reply.Text;
            if (text.StartsWith('{'))
                return JSON.Parse(text);
            Developer.Log(VDL_LOG.PACKET, () => $"response.DataAsText is not JSon type : {Secrets.Mask(text)}");
            return new JSONClass();
        }
    }

    /// <summary>
    /// A reply that cannot be read, such as one cut short on its way, may still stand for a change that the server made:
    /// the whole account is read again, so that the client does not go on with what it had before.
    /// </summary>
    void ReadAccountAgainAfter(RequestRecord failed)
    {
        if (!Account.LoggedIn || failed.Address.AbsolutePath == AccountPath)
            return;
        Get(AccountPath, blockInput: false, setChangedData: false)
            .Watch(account => Account.SetMyAccount(account.OrNull(), refresh: true), _ => { }); // the player was told once
    }

    const string AccountPath = "/user";

    static string? TextOf(JSONNode? body) => body?.OrNull()?.ToString();
}
