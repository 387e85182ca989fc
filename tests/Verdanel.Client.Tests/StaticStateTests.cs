/*
 * Finds static fields that could keep state after a reset, by decoding the IL of the types it is
 * given. Uses turns each method body into the fields and methods it names. From those,
 * ReachedByResets follows the methods handed to StaticState.OnReset, and FilledCollections finds
 * collections that code adds to. MissedByTheReset reports the mutable statics that no reset
 * reaches. One test runs this over the two assemblies less the ProcessWide names, the other over
 * Forgetful, which proves that the search still finds what it should.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Tests;

/// <summary>Reads the compiled code for statics that would carry one game's state into the next.</summary>
public class StaticStateTests
{
    /// <summary>
    /// DeclaredOnly matters: an inherited method would appear under both types with one identity,
    /// and ToDictionary would throw on the repeated key.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    /// <summary>What belongs to the process: the means of starting and resetting a run, and caches of what never changes.</summary>
    static readonly string[] ProcessWide =
    [
        "Log.listeners",
        "Runtime.run",
        "Slot`1.Service",
        "StaticState.resets",
        "OptionalHookFinder.known",
        "Typeface.Opened",
        // Counts live watches, which a reset does not end: clearing it would make later disposals count below zero.
        "Watching.active",
    ];

    /// <summary>
    /// Compared as the start of a method's name, so Add also covers AddRange and Union covers
    /// UnionWith. set_Item is assignment through an indexer.
    /// </summary>
    static readonly string[] ChangingVerbs =
    [
        "Add",
        "TryAdd",
        "GetOrAdd",
        "Insert",
        "Enqueue",
        "Push",
        "Union",
        "set_Item",
    ];

    /// <summary>
    /// Lets Uses find an instruction by its numeric value, of one byte or two.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void The_reset_reaches_every_mutable_static()
    {
        var missed = MissedByTheReset([.. typeof(Util).Assembly.GetTypes(), .. typeof(Runtime).Assembly.GetTypes()])
            .Except(ProcessWide)
            .ToList();
        Assert.True(
            missed.Count == 0,
            $"Clear these in a method given to StaticState.OnReset:\n{string.Join('\n', missed)}"
        );
    }

    /// <summary>
    /// Covers one of each kind: an event, a read-only value with watchers, a plain field and a
    /// collection that is filled. Ordinal order puts capitals first.
    /// </summary>
    [Fact]
    public void Each_kind_of_forgotten_static_is_found() =>
        Assert.Equal(
            ["Forgetful.Changed", "Forgetful.Level", "Forgetful.count", "Forgetful.seen"],
            MissedByTheReset([typeof(Forgetful)])
        );

    static IEnumerable<string> MissedByTheReset(Type[] types)
    {
        var code = types
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .ToDictionary(Identity, method => Uses(method).ToList());
        var reset = ReachedByResets(code);
        // Type initializers are left out, because filling a table once at start does not make it
        // changing state.
        var filled = FilledCollections(code, except: types.Select(type => type.TypeInitializer).OfType<MethodBase>());
        // A writable static is reported when no reset reaches it; a read-only one only if it can
        // also hold watchers or is filled somewhere. A backing field such as
        // <Level>k__BackingField is reported as Level.
        return types
            .Where(type => !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Declared))
            .Where(field => field is { IsStatic: true, IsLiteral: false } && !reset.Contains(Identity(field)))
            .Where(field => !field.IsInitOnly || HoldsWatchers(field.FieldType) || filled.Contains(Identity(field)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name.TrimStart('<').Split('>')[0]}")
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The methods given to the reset, all that they call, and the fields that those assign or, if read-only, use.</summary>
    static HashSet<(Module, int)> ReachedByResets(Dictionary<(Module, int), List<Use>> code)
    {
        HashSet<(Module, int)> reached = [];
        foreach (var uses in code.Values)
        {
            // The last ldftn before the call loads the method being handed over. OnReset must
            // therefore be given a method or lambda in place, since Last throws when no ldftn
            // comes before it.
            foreach (var (index, _) in uses.Index().Where(use => use.Item.Member.Name == nameof(StaticState.OnReset)))
                Reach(uses.Take(index).Last(use => use.Code == OpCodes.Ldftn));
        }
        return reached;

        void Reach(Use use)
        {
            // Reading a writable field does not reset it. Loading a read-only one does count, as
            // that is how a reset gets at it to clear it.
            var onlyReads =
                use.Code == OpCodes.Ldsfld
                && use.Member is FieldInfo { IsInitOnly: false } field
                && !HoldsWatchers(field.FieldType);
            // Add returns false for a member already reached, which ends recursion through methods
            // that call each other. Members outside the given types have no entry, so the walk
            // stops there.
            if (!onlyReads && reached.Add(Identity(use.Member)))
                code.GetValueOrDefault(Identity(use.Member))?.ForEach(Reach);
        }
    }

    /// <summary>Collections that some method both names and adds to. The others are lookup tables.</summary>
    static HashSet<(Module, int)> FilledCollections(
        Dictionary<(Module, int), List<Use>> code,
        IEnumerable<MethodBase> except
    ) =>
        [
            .. from method in code.ExceptBy(except.Select(Identity), method => method.Key)
            from addition in method.Value.Select(use => use.Member)
            where ChangingVerbs.Any(verb => addition.Name.StartsWith(verb, StringComparison.Ordinal))
            from field in method.Value.Select(use => FieldBehind(use.Member)).OfType<FieldInfo>()
            where field.FieldType.IsAssignableTo(addition.DeclaringType) && IsCollection(field.FieldType)
            select Identity(field),
        ];

    /// <summary>
    /// Code elsewhere reaches an auto-property through its getter, so get_Level is traced to
    /// &lt;Level&gt;k__BackingField. Other methods give null.
    /// </summary>
    static FieldInfo? FieldBehind(MemberInfo member) =>
        member as FieldInfo
        ?? member.DeclaringType?.GetField($"<{member.Name.Replace("get_", "")}>k__BackingField", Declared);

    /// <summary>
    /// Adding to an immutable collection returns a new one and leaves the field's own unchanged.
    /// </summary>
    static bool IsCollection(Type type) =>
        type.Namespace != "System.Collections.Immutable"
        && (type.IsAssignableTo(typeof(IEnumerable)) || type.Name == typeof(MultiDictionary<,>).Name);

    static bool HoldsWatchers(Type type) => type.GetInterface(typeof(IObservable<>).Name) is not null;

    /// <summary>
    /// Reflection may give several objects for one member; module and token together match them up.
    /// </summary>
    static (Module, int) Identity(MemberInfo member) => (member.Module, member.MetadataToken);

    static IEnumerable<Use> Uses(MethodBase method)
    {
        // Abstract and external methods have no body and yield nothing.
        var body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType!.GetGenericArguments();
        // Constructors do not support GetGenericArguments, so it is called only for generic
        // methods.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < body.Length; )
        {
            // A first byte of 0xFE announces a two-byte instruction: FE 06 is looked up as 0xFE06,
            // which is ldftn.
            var code = OpCodesByValue[body[at] == 0xFE ? (short)(0xFE00 | body[at + 1]) : body[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod)
                yield return new(
                    code,
                    method.Module.ResolveMember(BitConverter.ToInt32(body, at), typeArguments, methodArguments)!
                );
            // Steps over the operand, and a wrong size would make the next lookup start inside an
            // instruction. A switch holds a count and then four bytes per target, so three targets
            // take 16 bytes. Field and method tokens take the default 4.
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(body, at),
                _ => 4,
            };
        }
    }

    /// <summary>An instruction that names a field or a method.</summary>
    readonly record struct Use(OpCode Code, MemberInfo Member);

    static class Forgetful
    {
        /// <summary>
        /// Set through an indexer, but only in the type initializer, so it counts as a lookup
        /// table.
        /// </summary>
        static readonly Dictionary<int, int> Lookup = new() { [1] = 2 };
        static readonly List<int> seen = [];
        static readonly HashSet<int> cleared = [];
        static int count;

        static Forgetful() => StaticState.OnReset(Reset);

        public static event Action? Changed;

        public static ReactiveValue<int> Level { get; } = new();
        /// <summary>
        /// Not reported, because Reset calls the setter and the walk follows it to the backing
        /// field.
        /// </summary>
        static int Remembered { get; set; }

        public static void Play()
        {
            seen.Add(Lookup[count++]);
            cleared.Add(Remembered++);
            Changed?.Invoke();
        }

        static void Reset()
        {
            cleared.Clear();
            // Assigns Remembered but only reads count, so count must still be reported.
            Remembered = count;
        }
    }
}
