namespace Verdanel.Dev;

// The faults of the line and the world: delays, lost replies, cuts and restarts, from a stream of their own.
partial class Monkey
{
    void Spoil()
    {
        switch (spoiler.Next(10))
        {
            case < 4:
                var seconds = spoiler.Next(1, 30);
                Note("delays", $"delay what arrives by {seconds} s");
                line.Delay(seconds);
                // A reply held back for as long as a request may take comes too late: the game has given up on it,
                // as on a lost one.
                if (seconds >= Runtime.Get<Network>().RequestTimeout - 1)
                    mayBeStale = true;
                break;
            case < 6:
                Note("lost replies", "lose the next reply");
                line.LoseNextReply();
                mayBeStale = true;
                break;
            case < 8:
                Note("cuts", "cut the push channel");
                game.CutSocket();
                break;
            default:
                Note("restarts", "restart the world");
                game.RestartWorld();
                mayBeStale = true;
                break;
        }

        void Note(string kind, string what)
        {
            Count(kind);
            Remember($"fault: {what}");
        }
    }
}
