/*
 * Describes a floating text as plain data: its words, colours, size, path, lifetime and effect.
 * The constructor fills in defaults, then looks the kind up in Looks, and Dress applies the
 * colours and runs the kind's preset, which sets path, size, lifetime and outline through Move.
 * ScrollText's Dress and StartText read the finished struct, so a caller may still change its
 * fields before handing it over.
 */
using Type = Verdanel.Client.Battle.FloatingText.Kind;

namespace Verdanel.Client.Battle;

partial class ScrollText
{
    public enum TEXT_EFFECT
    {
        NONE,

        /// <summary>A pop of its size at the start.</summary>
        BOMB,
    }

    /// <summary>How one floating text looks and moves. Offsets are canvas units, with y up.</summary>
    public struct SCROLLTEXT_DATA
    {
        static readonly Color TextOutline = new(0.16f, 0.16f, 0.016f);

        public string _Str;
        public object[] _StrParams;
        public Color _OutlineColor;
        public bool _UseOutline;
        public Color _GradientStartColor;
        public Color _GradientEndColor;
        public int _FontSize;
        /// <summary>
        /// Where the words start, relative to the text's own node; _MovePosition is added to it and
        /// is not an end point.
        /// </summary>
        public Vector3 _InitPosition;
        public Vector3 _MovePosition;
        public float _LifeTime;
        public TEXT_EFFECT _Effect;
        /// <summary>
        /// The constructor leaves this null, so whoever needs the unit sets it afterwards.
        /// </summary>
        public Hero? _hero;
        public Type _textType;

        public SCROLLTEXT_DATA(Type type, string str, params object[] strParams)
        {
            (_textType, _Str, _StrParams, _hero) = (type, str, strParams, null);
            (_OutlineColor, _GradientStartColor, _GradientEndColor) = (Color.Black, Color.Black, Color.Black);
            (_UseOutline, _FontSize, _LifeTime, _Effect) = (true, 35, 1, TEXT_EFFECT.NONE);
            (_InitPosition, _MovePosition) = (new(0, -80, 0), new(0, 150, 0));
            // Comes last, since Dress reads _textType and overwrites the defaults. A kind missing
            // from Looks keeps them: black, size 35, one second, rising from -80 by 150 to 70.
            if (Looks.TryGetValue(type, out var look))
                Dress(look);
        }

        // Every kind rises from the top of its unit's bar (from its anchor where it has none): its words start just
        // clear of the bar and go up from there, so that they never lie over the unit's face.

        /// <summary>Numbers pop, and rise a little.</summary>
        public void NumberType() => Move(new(0, 18, 0), new(0, 40, 0), 26, 1.3f, true);

        /// <summary>A critical rises a little, and stays longer.</summary>
        public void TextCriticalType() => Move(new(0, 22, 0), new(0, 30, 0), 33, 1.9f, true);

        /// <summary>
        /// Larger than NumberType's text, 30 against 26, with the same rise and time.
        /// </summary>
        public void DirectHitType() => Move(new(0, 20, 0), new(0, 40, 0), 30, 1.3f, true);

        /// <summary>
        /// The largest preset, at 37; it rises from 24 to 54 and stays as long as a critical.
        /// </summary>
        public void DirectHitCriticalType() => Move(new(0, 24, 0), new(0, 30, 0), 37, 1.9f, true);

        /// <summary>
        /// The one preset without an outline; ScrollText's Dress gives such words a shadow instead.
        /// </summary>
        public void TextType() => Move(new(0, 16, 0), new(0, 40, 0), 24, 1.3f, false);

        /// <summary>A buff's text holds the next one of its unit back for longer.</summary>
        public readonly bool IsBuffText => _textType is Type.BUFF_BENEFICIAL or Type.BUFF_DETRIMENTAL or Type.AURA;

        /// <summary>
        /// Sets start, rise, size, lifetime and outline together, so a preset leaves none of the
        /// defaults for them. NumberType, from 18 by 40, ends at 58.
        /// </summary>
        void Move(Vector3 from, Vector3 by, int size, float seconds, bool outline) =>
            (_InitPosition, _MovePosition, _FontSize, _LifeTime, _UseOutline) = (from, by, size, seconds, outline);

        void Dress(Look look)
        {
            (_GradientStartColor, _GradientEndColor, _Effect) = (look.Start, look.End, look.Effect);
            // DEFAULT keeps the constructor's black.
            if (_textType != Type.DEFAULT)
                _OutlineColor = TextOutline;
            look.Preset(ref this);
        }

        /// <summary>
        /// Takes the struct by reference, since a preset given a copy would change only that copy.
        /// </summary>
        delegate void PresetOf(ref SCROLLTEXT_DATA data);

        readonly record struct Look(Color Start, Color End, PresetOf Preset, TEXT_EFFECT Effect = TEXT_EFFECT.NONE);

        /// <summary>
        /// These colours must stay above Looks: static fields are initialised in the order they are
        /// written, and Looks would otherwise copy them while still unset.
        /// </summary>
        static readonly Color Mana = new(0.78f, 0.957f, 1);
        static readonly Color ManaEnd = new(0.055f, 0.85f, 1);
        static readonly Color Pale = new(0.75f, 0.75f, 0.75f);
        static readonly Color Gold = new(1, 0.866f, 0.278f);
        static readonly Color GoldEnd = new(1, 0.537f, 0.023f);
        static readonly Color Boon = new(0, 0.874f, 0.294f);
        static readonly Color BoonEnd = new(0, 0.604f, 0.204f);
        static readonly Color Bane = new(1, 0.227f, 0.098f);
        static readonly Color BaneEnd = new(0.858f, 0.094f, 0);

        /// <summary>
        /// Only DAMAGE and DIRECT_HIT pop, as the other entries leave Effect at NONE. DMG_BLOCKED
        /// pairs plain damage's colours with the critical's size and time.
        /// </summary>
        static readonly Dictionary<Type, Look> Looks = new()
        {
            [Type.MP_RECOVERY] = new(Mana, ManaEnd, Number),
            [Type.HEAL] = new(new(0.831f, 1, 0.639f), new(0.506f, 0.965f, 0), Number),
            [Type.HEAL_CRITICAL] = new(new(1, 0.953f, 0.302f), new(0.635f, 1, 0.219f), Critical),
            [Type.MP_BURN] = new(Mana, ManaEnd, Number),
            [Type.DAMAGE] = new(Color.White, Pale, Number, TEXT_EFFECT.BOMB),
            [Type.DAMAGE_CRITICAL] = new(Gold, GoldEnd, Critical),
            [Type.DIRECT_HIT] = new(Color.White, Pale, DirectHit, TEXT_EFFECT.BOMB),
            [Type.DIRECT_HIT_CRITICAL] = new(Gold, GoldEnd, DirectHitCritical),
            [Type.BUFF_BENEFICIAL] = new(Boon, BoonEnd, Words),
            [Type.BUFF_DETRIMENTAL] = new(Bane, BaneEnd, Words),
            [Type.AURA] = new(new(0.709f, 0.16f, 1), new(0.709f, 0.16f, 1), Words),
            [Type.RESIST] = new(new(0.808f, 0.58f, 1), new(0.705f, 0.353f, 1), Words),
            [Type.INCREASE_SKILLSCORE_OUR] = new(Boon, BoonEnd, Words),
            [Type.INCREASE_SKILLSCORE_ENEMY] = new(Bane, BaneEnd, Words),
            [Type.DMG_BLOCKED] = new(Color.White, Pale, Critical),
            [Type.PREVENT_PASSIVESKILL] = new(Bane, BaneEnd, Words),
            [Type.DEFAULT] = new(Color.Black, Color.Black, Words),
        };

        /// <summary>
        /// These static wrappers give the instance presets the shape of PresetOf, so that Looks can
        /// hold them.
        /// </summary>
        static void Number(ref SCROLLTEXT_DATA data) => data.NumberType();

        static void Critical(ref SCROLLTEXT_DATA data) => data.TextCriticalType();

        static void DirectHit(ref SCROLLTEXT_DATA data) => data.DirectHitType();

        static void DirectHitCritical(ref SCROLLTEXT_DATA data) => data.DirectHitCriticalType();

        static void Words(ref SCROLLTEXT_DATA data) => data.TextType();
    }
}
