/*
 * Names the folders of interface sounds and runtime images, and declares how sounds, sprites and
 * atlas pictures are asked for. The path methods only join text and do not check that an asset
 * exists; the loading methods go to NotYet.
 */
namespace Verdanel.Client.Boot
{
    public partial class SoundManager : SceneSingleton<SoundManager>
    {
        public enum SINGLE_TYPE
        {
            NONE,
            IGNORE_NEW_SOUND_FOR_SECOND,
        }

        /// <summary>
        /// The name is added as given, so "click" becomes "MyAudios/UI/click".
        /// </summary>
        public static string GetUIAudioPath(string name) => $"MyAudios/UI/{name}";

        public void Play2D(string effect, SINGLE_TYPE singleType, bool useAlwaysResource) => NotYet.Skip("sounds");
    }

    public partial class ResourceManager : SceneSingleton<ResourceManager>
    {
        public static string GetRuntimeImagePath(string name) => $"MyUIs/RuntimeImages/{name}";

        /// <summary>
        /// Null is the value handed over, so a caller must cope with having no sprite.
        /// </summary>
        public Sprite? LoadSprite(string assetName, Image? imageTarget, MyEnum.RESOURCE_GROUP resourceGroup) =>
            NotYet.Value<Sprite?>("resource manager", null);

        public void Unload(string assetName, bool force) => NotYet.Skip("resource manager");
    }

    public partial class TextureAtlasManager : Singleton<TextureAtlasManager>
    {
        /// <summary>
        /// The members are numbered by their order, from PORTRAIT at 0 to JUNGLEMAP at 12; one
        /// inserted in the middle shifts those after it.
        /// </summary>
        public enum KIND
        {
            PORTRAIT,
            EQUIPMENT,
            PROMOTIONMATERIAL,
            BUFF,
            SKILL,
            HERO_PIECE,
            LOBBY,
            BATTLE,
            ALPHA,
            RANDOMBOX,
            ETC,
            GRADE,
            JUNGLEMAP,
        }

        public Texture? GetAtlasTexture(KIND kind) => NotYet.Value<Texture?>("atlases", null);

        public void GetImage(KIND kind, string imageName, AtlasRawImage image, bool bAlpha) => NotYet.Skip("atlases");
    }
}
