/*
 * Scans the renderer's compiled code by reflection and fails with the names of the game types it
 * finds. For each top-level type in the renderer's namespace, WithNested adds the nested types,
 * Collect goes through members and method bodies, Operands decodes the IL and resolves its tokens,
 * and Note decides whether a type belongs to the game assembly. The opcode tables must be filled
 * before any body is decoded, which the static constructor sees to. A second test runs the scan on
 * a known offender, so an empty result means something.
 */
using System.Reflection;
using System.Reflection.Emit;
using PalmGrill.Desktop.Rendering;
using PalmGrill.Game.Core;

namespace PalmGrill.Desktop.Tests.Rendering;

/// <summary>
/// The renderer draws from the engine's looks only: no type of the game assembly appears anywhere in its
/// compiled code (fields, signatures, locals, or any member its method bodies touch, closures included).
/// </summary>
public class RenderingContractTests
{
    private static readonly Assembly GameAssembly = typeof(GameManager).Assembly;

    /// <summary>
    /// Nested types get no row of their own, since the test reaches them through the type that
    /// declares them.
    /// </summary>
    public static TheoryData<string> RendererTypes()
    {
        var data = new TheoryData<string>();
        foreach (var t in typeof(WorldPainter).Assembly.GetTypes())
            if (t.Namespace == typeof(WorldPainter).Namespace && t.DeclaringType == null) data.Add(t.FullName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(RendererTypes))]
    public void The_renderer_never_touches_a_game_type(string typeName)
    {
        var type = typeof(WorldPainter).Assembly.GetType(typeName)!;
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var t in WithNested(type)) Collect(t, found);
        Assert.True(found.Count == 0, typeName + " uses " + string.Join(", ", found));
    }

    [Fact]
    public void The_scan_sees_game_types_in_method_bodies()
    {
        // the check itself must catch a game type met only inside a body: this test class does
        var found = new SortedSet<string>(StringComparer.Ordinal);
        Collect(typeof(Probe), found);
        Assert.Contains(typeof(GameManager).FullName!, found);
    }

    /// <summary>
    /// Its signature shows only a double, so GameManager can be found by no other way than the
    /// token inside the body.
    /// </summary>
    private static class Probe
    {
        public static double Money() => GameManager.Para;
    }

    /// <summary>
    /// Closures, iterators and async methods are compiled into non-public nested types, at times
    /// nested again, so the walk is recursive and includes private ones.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type t)
    {
        yield return t;
        foreach (var n in t.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var d in WithNested(n)) yield return d;
    }

    /// <summary>
    /// DeclaredOnly keeps inherited members out; for those, Collect notes just the base type
    /// itself.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static void Collect(Type t, SortedSet<string> found)
    {
        Note(t.BaseType, found);
        foreach (var i in t.GetInterfaces()) Note(i, found);
        foreach (var f in t.GetFields(All)) Note(f.FieldType, found);
        foreach (var m in t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
        {
            if (m is MethodInfo mi) Note(mi.ReturnType, found);
            foreach (var p in m.GetParameters()) Note(p.ParameterType, found);
            // Abstract and extern methods have no body, so only their signature is checked.
            var body = m.GetMethodBody();
            if (body == null) continue;
            foreach (var l in body.LocalVariables) Note(l.LocalType, found);
            foreach (var member in Operands(m, body.GetILAsByteArray() ?? Array.Empty<byte>()))
                switch (member)
                {
                    case Type mt: Note(mt, found); break;
                    case FieldInfo f: Note(f.DeclaringType, found); Note(f.FieldType, found); break;
                    case MethodBase mb:
                        Note(mb.DeclaringType, found);
                        if (mb is MethodInfo r) Note(r.ReturnType, found);
                        foreach (var p in mb.GetParameters()) Note(p.ParameterType, found);
                        break;
                }
        }
    }

    /// <summary>
    /// Unwraps a type before judging it: arrays, pointers and by-ref types give their element type,
    /// constructed generics also their arguments. Dictionary&lt;string, GameManager[]&gt; thus
    /// leads to GameManager, although the dictionary belongs to another assembly. Generic
    /// parameters are skipped, and null is accepted because interfaces have no base type.
    /// </summary>
    private static void Note(Type? t, SortedSet<string> found)
    {
        if (t == null) return;
        if (t.HasElementType) { Note(t.GetElementType(), found); return; }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
            foreach (var a in t.GetGenericArguments()) Note(a, found);
        if (!t.IsGenericParameter && t.Assembly == GameAssembly) found.Add(t.FullName ?? t.Name);
    }

    /// <summary>
    /// Opcodes by their byte: OneByte for the plain ones, TwoByte by the second byte of those that
    /// start with 0xFE.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[0x100], TwoByte = new OpCode[0x100];

    static RenderingContractTests()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            // OpCode.Value is a signed short and negative for two-byte codes; the cast makes the
            // comparisons work. For example ceq, 0xFE01, goes to TwoByte[1].
            var v = (ushort)op.Value;
            if (v < 0x100) OneByte[v] = op;
            else if ((v & 0xFF00) == 0xFE00) TwoByte[v & 0xFF] = op;
        }
    }

    /// <summary>The members and types named by the tokens of a method body.</summary>
    private static IEnumerable<MemberInfo> Operands(MethodBase m, byte[] il)
    {
        // Tokens inside generic code may refer to type parameters, which ResolveMember can only
        // resolve when given these arguments.
        var typeArgs = m.DeclaringType is { IsGenericType: true } dt ? dt.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            // For a two-byte code the inner ++i steps over the prefix; the i++ below then puts i
            // on the operand in both cases.
            var op = il[i] == 0xFE ? TwoByte[il[++i]] : OneByte[il[i]];
            i++;
            // Each case must move i by the operand's exact size, or the following operand bytes
            // would be read as opcodes and the rest of the body misread.
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch holds a count and then that many four-byte targets: with 3 targets i
                // moves by 4 + 12 = 16.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    yield return m.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs)!;
                    i += 4;
                    break;
                default: i += 4; break; // branch targets, 32-bit numbers and floats, strings, signatures
            }
        }
    }
}
