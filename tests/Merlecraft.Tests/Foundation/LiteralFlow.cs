/*
 * Builds a graph of value flow from IL, once, in the constructor; the two queries then only read
 * it. Trace runs through each method with a model of the evaluation stack, in which every slot
 * holds the set of literals and places its value may come from. Stores, arguments and returns add
 * such sets to feeds, keyed by Place, and calls are noted in callers. Reaching walks feeds
 * backwards from a parameter until nothing new turns up.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using Sources = System.Collections.Immutable.ImmutableHashSet<object>;

namespace Merlecraft.Tests;

/// <summary>
/// Reads compiled code to find the string literals that can reach a parameter, through any chain of parameters,
/// locals, fields and results. It does not follow a text into a collection or a delegate. On the way it notes which
/// methods call which.
/// </summary>
internal sealed class LiteralFlow
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being traced again for each derived type.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte codes have negative keys: FE 01 is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>For each place that holds a value, the literals and the other places that feed it.</summary>
    private readonly Dictionary<object, Sources> feeds = [];

    private readonly Dictionary<object, HashSet<MethodBase>> callers = [];

    public LiteralFlow(params Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            // MethodBase takes in constructors and static constructors, where field initializers
            // live. Abstract methods have no body and count as empty code.
            foreach (var method in type.GetMembers(Declared).OfType<MethodBase>())
                Trace(method, method.GetMethodBody()?.GetILAsByteArray() ?? []);
        }
    }

    /// <param name="argument">Counts from 0, which for an instance method is the object itself.</param>
    public IEnumerable<string> Reaching(MethodBase method, int argument)
    {
        HashSet<object> seen = [];
        var waiting = new Stack<object>([Place(method, "arg", argument)]);
        while (waiting.TryPop(out object? place))
        {
            // The filter seen.Add lets each source through once, which ends the walk even when
            // places feed each other in a loop. Literals are pushed as well, but nothing feeds
            // them.
            foreach (object source in feeds.GetValueOrDefault(place, []).Where(seen.Add))
                waiting.Push(source);
        }

        return seen.OfType<string>();
    }

    /// <summary>The methods, lambdas among them, whose code calls <paramref name="callee"/>.</summary>
    public IEnumerable<MethodBase> Callers(MethodBase callee) => callers.GetValueOrDefault(Place(callee, "call"), []);

    /// <summary>
    /// Module and token stand for the member because a method or field of a constructed generic
    /// type is a different reflection object from its definition yet shares its token. The tuple
    /// compares by value, so it works as a key even when boxed.
    /// </summary>
    private static object Place(MemberInfo member, string kind, int index = 0) =>
        (member.Module, member.MetadataToken, kind, index);

    /// <summary>
    /// A switch holds a count and then that many four-byte targets: three targets take 4 + 4 * 3 =
    /// 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    // The behaviours are named after their operands, such as "Popref_popi".
    private static int Count(StackBehaviour behaviour) =>
        behaviour is StackBehaviour.Pop0 or StackBehaviour.Push0 ? 0 : behaviour.ToString().Split('_').Length;

    /// <summary>
    /// One pass in address order is enough for locals and fields, since feeds only ever grow: every
    /// store to a place counts for every load of it, whichever comes first.
    /// </summary>
    private void Trace(MethodBase method, byte[] il)
    {
        var typeArguments = method.DeclaringType!.GetGenericArguments();
        // Constructors throw when asked for generic arguments, hence the test.
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        ImmutableList<Sources> stack = [];
        Dictionary<int, ImmutableList<Sources>> jumps = [];
        for (int at = 0; at < il.Length;)
        {
            // Joins what falls through from above with what earlier jumps brought here. For flag ?
            // "a" : "b" the slot holds both literals where the two arms meet.
            stack = Merged(at);
            var code = s_codes[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            // The third argument moves at past the code first, so the size and the operand are
            // read from the operand's own bytes.
            int size = OperandSize(code, il, at += code.Size);
            // Short forms carry their index in the name: "ldloc.2" gives 2. For other codes
            // without an operand the number is meaningless and goes unused.
            int operand =
                size switch { 0 => code.Name![^1] - '0', 1 => (sbyte)il[at], _ => BitConverter.ToInt16(il, at) };
            operand = size == 4 ? BitConverter.ToInt32(il, at) : operand;
            // Branch offsets count from the next instruction, so at must already point there when
            // the target is worked out.
            at += size;
            Execute(code, operand);

            // A switch is left out because its operand is a table, not a single offset.
            if (code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch && code != OpCodes.Switch)
                jumps[at + operand] = Merged(at + operand);
            // Nothing falls through from here, so the next instruction starts with an empty stack
            // or with what a jump recorded for it.
            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                stack = [];
        }

        // The recorded stack sets the depth; slots missing from the current one count as having no
        // source.
        ImmutableList<Sources> Merged(int target) => !jumps.TryGetValue(target, out var other) ? stack
            : [.. other.Select((sources, i) => sources.Union(stack.ElementAtOrDefault(i) ?? []))];

        void Execute(OpCode code, int operand)
        {
            // Cutting at the dot treats ldarg, ldarg.s and ldarg.0 alike. Address loads such as
            // ldloca keep a name of their own and fall to the default.
            string name = code.Name!.Split('.')[0];
            switch (name)
            {
                case "ldstr":
                    Push(method.Module.ResolveString(operand));
                    break;
                case "ldarg" or "ldloc":
                    Push(Place(method, name[2..], operand));
                    break;
                case "starg" or "stloc":
                    PopInto(Place(method, name[2..], operand));
                    break;
                case "ldfld" or "ldsfld":
                    Drop(name == "ldfld" ? 1 : 0);
                    Push(Place(Member(operand), "field"));
                    break;
                case "stfld" or "stsfld":
                    // The value lies above the object, so it has to be taken off first.
                    PopInto(Place(Member(operand), "field"));
                    Drop(name == "stfld" ? 1 : 0);
                    break;
                case "ret":
                    PopInto(Place(method, "result"));
                    break;
                case "dup":
                    stack = stack.Add(stack.LastOrDefault([]));
                    break;
                case "call" or "callvirt" or "newobj":
                    Call((MethodBase)Member(operand), creates: name == "newobj");
                    break;
                default:
                    // The effect on the depth is kept, but the results have no known source: text
                    // that passes through a castclass or ldelem is lost from view.
                    Drop(Count(code.StackBehaviourPop));
                    stack = stack.AddRange(Enumerable.Repeat(Sources.Empty, Count(code.StackBehaviourPush)));
                    break;
            }
        }

        void Call(MethodBase callee, bool creates)
        {
            if (!callers.TryGetValue(Place(callee, "call"), out var calling))
                callers[Place(callee, "call")] = calling = [];
            calling.Add(method);
            // Arguments come off last to first. An instance method with two parameters takes 2, 1
            // and 0, the object being 0; newobj stops at 1 because the object is not on the stack
            // yet.
            for (int i = callee.GetParameters().Length - (callee.IsStatic ? 1 : 0); i >= (creates ? 1 : 0); i--)
                PopInto(Place(callee, "arg", i));
            // The callee's own ret feeds this place. For a method outside the given assemblies
            // nothing does, so the trail ends there.
            if (creates || (callee is MethodInfo { ReturnType: var type } && type != typeof(void)))
                Push(Place(callee, "result"));
        }

        MemberInfo Member(int token) => method.Module.ResolveMember(token, typeArguments, methodArguments)!;

        void Push(object source) => stack = stack.Add([source]);

        // Never goes below empty: a catch block starts with an exception that this model has not
        // pushed.
        void Drop(int count) => stack = stack.GetRange(0, Math.Max(0, stack.Count - count));

        void PopInto(object place)
        {
            feeds[place] = feeds.GetValueOrDefault(place, []).Union(stack.LastOrDefault([]));
            Drop(1);
        }
    }
}
