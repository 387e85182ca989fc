using Raylib_cs;
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Raylib_cs.Raylib;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while team selection opens for a player with 300 heroes, over a plain battle frame drawn with bare
/// Raylib calls: a ground plane, 14 lit spheres and 400 translucent sprites.
/// </summary>
sealed class PanelOpenFigure() : Figure("panel-open", 4)
{
    const int Heroes = 300;
    const int FramesToOpen = 8;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(ManyHeroes(), false);
        var screen = canvas.AddChild(Make<GameReadyPanel>().Fill().Hidden()).Require<GameReadyPanel>();
        using var reference = new BattleFrame(window.Size);

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Draw))
        );

        double SlowestOpeningFrame(GameReadyPanel panel)
        {
            panel.Init(
                GAME_MODE.Campaign,
                new(LAST_SCENE.NONE, null),
                CampaignDifficulty.Easy,
                "1",
                0,
                "Easy_1_1",
                0,
                null
            );
            var slowest = 0.0;
            for (var frame = 0; frame < FramesToOpen; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(() => Frame(frame == 0)));
            panel.Node.IsActive = false;
            return slowest;

            void Frame(bool opens)
            {
                if (opens)
                    panel.Node.IsActive = true;
                window.RunFrame();
            }
        }
    }

    static JSONNode ManyHeroes()
    {
        var kinds = Tables.HeroInfo.GetValidHeroInfos();
        var heroes = new JSONArray();
        for (var i = 0; i < Heroes; i++)
            heroes.Add(
                new JSONClass
                {
                    ["Id"] = $"h{i}",
                    ["Index"] = kinds[i % kinds.Count]["Index"].Value,
                    ["Level"] = i % 60 + 1,
                    ["EvolveGrade"] = i % 6 + 1,
                }
            );
        return new JSONClass { ["Heroes"] = heroes };
    }

    /// <summary>What a plain battle costs the machine: the measure of a frame that every screen is held to.</summary>
    sealed class BattleFrame : IDisposable
    {
        const int Spheres = 14;
        const int Sprites = 400;
        const int SpriteSide = 40;

        const string Vertex = """
            #version 330
            in vec3 vertexPosition; in vec3 vertexNormal;
            uniform mat4 mvp; uniform mat4 matModel;
            out vec3 normal;
            void main() { normal = normalize(mat3(matModel) * vertexNormal); gl_Position = mvp * vec4(vertexPosition, 1.0); }
            """;

        const string Fragment = """
            #version 330
            in vec3 normal; uniform vec4 colDiffuse; out vec4 color;
            void main() { float light = max(dot(normal, normalize(vec3(-0.5, 1.0, -0.4))), 0.0); color = vec4(colDiffuse.rgb * (0.3 + 0.7 * light), 1.0); }
            """;

        readonly Vector2 size;
        readonly Shader shader = LoadShaderFromMemory(Vertex, Fragment);
        readonly Model sphere = LoadModelFromMesh(GenMeshSphere(0.5f, 32, 32));
        readonly Model ground = LoadModelFromMesh(GenMeshPlane(40, 20, 1, 1));
        readonly Texture2D sprite;
        readonly Camera3D camera = new(new(0, 6, -14), new(0, 0, 0), Vector3.UnitY, 30, CameraProjection.Perspective);

        public BattleFrame(Vector2 size)
        {
            this.size = size;
            var image = GenImageColor(SpriteSide, SpriteSide, Raylib_cs.Color.White);
            sprite = LoadTextureFromImage(image);
            UnloadImage(image);
            unsafe
            {
                sphere.Materials[0].Shader = shader;
                ground.Materials[0].Shader = shader;
            }
        }

        public void Draw()
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            BeginMode3D(camera);
            DrawModel(ground, Vector3.Zero, 1, new(90, 140, 80, 255));
            for (var i = 0; i < Spheres; i++)
                DrawModel(sphere, new(i % 7 * 1.6f - 4.8f, 0.5f, i / 7 * 2f - 1), 1, new(200, 160, 120, 255));
            EndMode3D();
            for (var i = 0; i < Sprites; i++)
                DrawTexture(sprite, (int)(i * 37 % size.X), (int)(i * 53 % size.Y), new(255, 230, 180, 120));
            EndDrawing();
        }

        public void Dispose()
        {
            UnloadTexture(sprite);
            UnloadModel(sphere);
            UnloadModel(ground);
            UnloadShader(shader);
        }
    }
}
