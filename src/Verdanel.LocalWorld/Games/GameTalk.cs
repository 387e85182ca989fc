namespace Verdanel.LocalWorld;

/// <summary>What the people of one battle say to each other, and a turn that one of them would hurry.</summary>
sealed class GameTalk : Feature
{
    static readonly string[] ToEveryone = ["CurrentSelectSkillStatus", "StartCountdown", "HurryUp"];
    const string ToOwnSide = "InGameSignal";

    public override void Map(Routes routes)
    {
        routes.Post("/user/channel/game/chat", Chat);
        routes.Post("/game/hurry-up", HurryUp);
    }

    // The sender is the one signed in, whatever the message says; a signal reaches only the sender's side.
    static void Chat(Call call)
    {
        var (game, kind) = (Games.Of(call.Player), call.Request.Text("ChatType"));
        Refusal.Unless(kind == ToOwnSide || ToEveryone.Contains(kind), "InvalidRequest");
        var team = game.Battle.Sides.First(side => side.PlayerId == call.Player.Id).Team;
        var message = new
        {
            ChatType = kind,
            call.Player.Profile.Nickname,
            Msg = call.Request.Has("Msg") ? call.Request.Get<JsonElement>("Msg") : default(JsonElement?),
        };
        foreach (var side in game.Battle.Sides.Where(side => side.PlayerId is not null))
            if (kind != ToOwnSide || side.Team == team)
                call.PlayerWithId(side.PlayerId!).Push("GameChat", message);
    }

    // A turn that has moved on needs no hurrying; one that waits on somebody else is played as the world would play it.
    static void HurryUp(Call call)
    {
        var game = Games.Of(call.Player);
        var simulator = Games.SimulatorOf(call.Player);
        if (game.Battle is not { IsUnderWay: true, Winner: null })
            return;
        var unit = simulator.Next;
        if (unit.Id != call.Request.Text("HeroId") || unit.NextTime != call.Request.Get<double>("Time"))
            return;
        Refusal.If(unit.Nickname == call.Player.Profile.Nickname, "NotYourTurn");
        GameRoom.Report(call, game, simulator.Obey(game.Battle.SideOf(unit), simulator.Suggest()));
    }
}
