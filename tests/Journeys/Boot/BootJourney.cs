namespace Verdanel.Journeys.Boot;

/// <summary>What the journeys from the launch to the lobby look at and do.</summary>
static class BootJourney
{
    extension(TestGame game)
    {
        public bool HasLogged(string text) => game.Logged.Any(entry => entry.Message.Contains(text));

        /// <summary>How many files each patch so far has set out to fetch.</summary>
        public IEnumerable<string> PatchSizes() =>
            from entry in game.Logged
            where entry.Message.StartsWith("Start DownloadPatchFile Count", StringComparison.Ordinal)
            select entry.Message.Split(" : ")[1];

        public int RepliesTo(string path) =>
            game.Logged.Count(entry => entry.Message == $"Callback : {game.World.Address}{path}");

        /// <summary>Waits for the message window of that key, and answers it.</summary>
        public TestGame Answer(string messageKey, string button = "OK")
        {
            game.RunUntil(() => TestDialogs.Messages.Contains(messageKey), what: messageKey);
            return game.AwaitTappable(button).Tap(button);
        }

        /// <summary>Waits for a message window with these words in it, and answers it.</summary>
        public TestGame Read(string words, string button = "OK")
        {
            game.RunUntil(() => game.Shows("message") && game.TextOf("message").Contains(words), what: words);
            return game.AwaitTappable(button).Tap(button);
        }

        public TestGame LaunchOn(DeviceProfile device)
        {
            DeviceProfile.Current = device;
            return game.Launch();
        }

        public TestGame StartAgain(DeviceProfile? device = null)
        {
            game.Relaunch();
            return game.LaunchOn(device ?? new());
        }
    }

    /// <summary>The files of the content build that the device lacks, or holds with other bytes.</summary>
    public static IEnumerable<string> WrongFiles() => TestContent.WrongDownloads();
}
