using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.TestKit;

namespace Verdanel.Dev;

// Starting the game again, as a player does after it has quit or to sign in afresh.
partial class Monkey
{
    void StartAgain(string why)
    {
        Remember(why);
        game.Relaunch();
        line.Attach();
        game.Launch().PassTitle();
        // A returning player answers what the sign-in asks: whether to take a withdrawn account back, or to make a
        // new one when it is gone for good, and whether to go back into a battle that is still on.
        while (!IsSettled())
        {
            game.RunUntil(
                () => IsSettled() || Question() is not null,
                LongestBlock,
                "the lobby, a battle or a question"
            );
            switch (Question())
            {
                case "ConfirmRestoreUser":
                    Answer("take the withdrawn account back", "Yes");
                    break;
                case "DoYouWantToRejoin" when random.Next(2) == 0:
                    Answer("go back into the battle that is still on", "Yes");
                    break;
                case "DoYouWantToRejoin":
                    Answer("leave the battle that is still on", "No");
                    break;
                case "Nickname":
                    Remember("make a new account, since the last one is gone");
                    game.GiveNickname(TestGame.Nickname);
                    break;
                case { } other:
                    Answer($"answer {other}", game.CanTap("OK") ? "OK" : "Yes");
                    break;
            }
        }

        static bool IsSettled() =>
            TestGame.IsInLobby
            || (
                BattleSceneManager.IsCreated()
                && !LoadScene.IsLoadingScene
                && LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0
            );

        string? Question() =>
            game.CanTap("CreateUserPanel/Nickname") ? "Nickname"
            : TestDialogs.Messages.LastOrDefault() is { } message && (game.CanTap("OK") || game.CanTap("Yes")) ? message
            : null;

        void Answer(string what, string button)
        {
            Remember(what);
            game.AwaitTappable(button).Tap(button);
        }
    }
}
