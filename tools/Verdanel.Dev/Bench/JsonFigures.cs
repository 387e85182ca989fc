using System.Text.Json;
using System.Text.Json.Nodes;
using Verdanel.Client.Core;

namespace Verdanel.Dev;

/// <summary>Parsing a login reply of 1 MB, over the standard library's tree parsing it and reading every value.</summary>
sealed class JsonParseFigure() : Figure("json-parse", 1.0)
{
    public override double Measure(Bench bench)
    {
        var text = LoginText.OfMegabytes(1);
        return Bench.Ratio(() => JSON.Parse(text), () => Visit(JsonNode.Parse(text)));
    }

    // That tree builds its nodes only when they are asked for.
    static int Visit(JsonNode? node) =>
        node switch
        {
            JsonObject members => members.Sum(member => Visit(member.Value)),
            JsonArray elements => elements.Sum(Visit),
            _ => node?.GetValueKind() switch
            {
                JsonValueKind.String => node.GetValue<string>().Length,
                JsonValueKind.Number => Math.Sign(node.GetValue<double>()),
                _ => 0,
            },
        };
}

/// <summary>Parsing ten times as much text, over parsing 1 MB.</summary>
sealed class JsonScalingFigure() : Figure("json-scaling", 12)
{
    public override double Measure(Bench bench)
    {
        var (large, small) = (LoginText.OfMegabytes(10), LoginText.OfMegabytes(1));
        return Bench.Ratio(() => JSON.Parse(large), () => JSON.Parse(small), rounds: 31);
    }
}

/// <summary>A text shaped like the login reply of a player with very many heroes.</summary>
static class LoginText
{
    public static string OfMegabytes(int megabytes)
    {
        var random = new Random(1);
        var count = megabytes * 1_000_000 / JsonSerializer.Serialize(Hero(random)).Length;
        return JsonSerializer.Serialize(
            new { data = new { Heroes = Enumerable.Range(0, count).Select(_ => Hero(random)) } }
        );
    }

    static object Hero(Random random) =>
        new
        {
            Id = random.GetHexString(24, lowercase: true),
            Index = $"{random.Next(1001, 1200)}_{random.Next(1, 7)}",
            Level = random.Next(1, 61),
            Exp = random.Next(1_000_000),
            Protected = random.Next(2) == 0,
            CreatedAt = DateTime.UnixEpoch.AddSeconds(random.Next()),
            SkillLevels = new[] { random.Next(1, 10), random.Next(1, 10), random.Next(1, 10) },
            Equipments = Enumerable
                .Range(0, 3)
                .Select(slot => new
                {
                    Id = random.GetHexString(24, lowercase: true),
                    Slot = slot,
                    Rate = Math.Round(random.NextDouble(), 3),
                }),
        };
}
