/*
 * Turns a delegate into JSON that names its method by assembly and metadata token and holds the
 * fields of its target, and builds it again from that. Pack walks those fields recursively; Unpack
 * resolves the method, creates a target and has Restore fill it. CopyBack runs the same Restore on
 * a target that already exists, so a round trip is Pack, Unpack, the call, a second Pack, then
 * CopyBack. Both directions choose and sort fields through the same helpers and must keep agreeing
 * on them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Merlecraft.Testing;

/// <summary>
/// Carries a lambda to another process of the same build, with the variables that it captures. Plain data and other
/// lambdas travel; any other captured object is null on the far side.
/// </summary>
internal static class Closure
{
    /// <summary>
    /// Value tuples keep their items in fields, which the serializer skips by default; without the
    /// named literals, NaN and the infinities would throw.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static JsonObject Pack(Delegate lambda) => Pack(lambda, []);

    public static Delegate Unpack(JsonNode packed, Type delegateType)
    {
        var module = Assembly.Load((string)packed["assembly"]!).ManifestModule;
        // A metadata token has meaning only within the build of the module that it was read from.
        var method = (MethodInfo)module.ResolveMethod((int)packed["method"]!)!;
        if (packed["target"] is not { } variables)
            return method.CreateDelegate(delegateType);

        // No constructor runs, so a field without a packed value stays null or zero.
        object target = RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        Restore(target, variables);
        return method.CreateDelegate(delegateType, target);
    }

    /// <summary>Gives a lambda's variables the values that they had when its copy was packed.</summary>
    public static void CopyBack(Delegate lambda, JsonNode packed)
    {
        if (lambda.Target is not null && packed["target"] is { } variables)
            Restore(lambda.Target, variables);
    }

    private static JsonObject Pack(Delegate lambda, HashSet<object> path)
    {
        // The token names only the generic definition, so the type arguments would be lost.
        if (lambda.Method.IsGenericMethod || lambda.Method.DeclaringType!.IsGenericType)
            throw new NotSupportedException("A lambda inside a generic method or type cannot go to another process.");

        return new JsonObject
        {
            ["assembly"] = lambda.Method.Module.Assembly.FullName,
            ["method"] = lambda.Method.MetadataToken,
            ["target"] = lambda.Target is null ? null : PackVariables(lambda.Target, path),
        };
    }

    private static JsonObject PackVariables(object scope, HashSet<object> path)
    {
        var variables = new JsonObject();
        // The path holds the scopes being packed right now. One that leads back to itself, as
        // through a lambda stored among its own variables, is packed as an empty object there,
        // which ends the recursion.
        if (!path.Add(scope))
            return variables;

        foreach (var field in VariablesOf(scope))
        {
            object? value = field.GetValue(scope);
            if (IsData(field.FieldType))
                variables[field.Name] = JsonSerializer.SerializeToNode(value, field.FieldType, Json);
            else if (value is Delegate lambda)
                variables[field.Name] = Pack(lambda, path);
            else if (value is not null && IsOuterScope(field))
                variables[field.Name] = PackVariables(value, path);
        }

        // Only cycles are cut short: a scope that two sibling fields share is packed in full for
        // both.
        path.Remove(scope);
        return variables;
    }

    private static void Restore(object scope, JsonNode variables)
    {
        foreach (var field in VariablesOf(scope))
        {
            // Fields that were left out when packing keep what they hold.
            if (!variables.AsObject().TryGetPropertyValue(field.Name, out var packed))
                continue;

            object? value = field.GetValue(scope);
            if (IsData(field.FieldType))
            {
                // A value that did not change stays the very object that it was.
                if (!JsonNode.DeepEquals(packed, JsonSerializer.SerializeToNode(value, field.FieldType, Json)))
                    value = packed.Deserialize(field.FieldType, Json);
            }
            else if (IsOuterScope(field))
                Restore(value ??= RuntimeHelpers.GetUninitializedObject(field.FieldType), packed!);
            else if (value is Delegate lambda)
                CopyBack(lambda, packed!);
            else
                value = Unpack(packed!, field.FieldType);
            field.SetValue(scope, value);
        }
    }

    // The compiler keeps delegates that it has already made in fields named <>9…; they are not variables.
    private static IEnumerable<FieldInfo> VariablesOf(object scope) => scope.GetType()
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => !field.Name.StartsWith("<>9", StringComparison.Ordinal));

    /// <summary>
    /// C# gives these names to the fields for the enclosing instance and for the variables of an
    /// outer block.
    /// </summary>
    private static bool IsOuterScope(FieldInfo field) =>
        field.Name == "<>4__this" || field.Name.StartsWith("CS$<>8__locals", StringComparison.Ordinal);

    /// <summary>
    /// The order matters: the last case would accept the two types refused first. List&lt;int&gt;
    /// is data, Dictionary&lt;string, Stream&gt; is not because of Stream, and a record class is
    /// known by its clone method.
    /// </summary>
    private static bool IsData(Type type) => type switch
    {
        _ when type == typeof(CancellationToken) || type == typeof(nint) => false,
        _ when type == typeof(string) || type == typeof(Uri) => true,
        { IsArray: true } => type.GetArrayRank() == 1 && IsData(type.GetElementType()!),
        { IsGenericType: true } when type.IsValueType || type.Namespace == "System.Collections.Generic" =>
            type.GenericTypeArguments.All(IsData),
        _ => type.IsValueType || type.GetMethod("<Clone>$") is not null,
    };
}
