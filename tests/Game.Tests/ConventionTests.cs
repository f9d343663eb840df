/*
 * Reads the built assemblies by reflection and fails when a method or field breaks a rule. Each
 * test gathers offenders as "Type.Member" and compares them with an empty list or with the exact
 * names allowed, so an exception that disappears must be struck off too. Finding discarded tasks
 * takes more than metadata: DiscardedResults walks the IL of each method, with s_opCodes to
 * recognise an instruction and OperandSize to find the next.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Game.Tests;

/// <summary>The rules for code that runs inside a frame which the compiler cannot hold it to.</summary>
public sealed class ConventionTests
{
    /// <summary>
    /// DeclaredOnly keeps an inherited member from being reported again for every derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// GetTypes also returns nested types made by the compiler, which is how the bodies of lambdas
    /// and async methods come under the rules.
    /// </summary>
    private static readonly Type[] s_types =
    [
        .. new[] { "Keel", "KoDebugger", "TarnRuntime", "Publisher", "ProjectRuntime" }.SelectMany(name =>
            Assembly.Load(name).GetTypes()
        ),
    ];

    /// <summary>
    /// Keyed by the signed 16-bit value. Codes of two bytes start with 0xFE and so have negative
    /// keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void No_method_or_lambda_is_async_void()
    {
        // The compiler puts this attribute on every async method, so together with a void return
        // it identifies async void.
        var offenders = s_types
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.ReturnType == typeof(void) && method.IsDefined(typeof(AsyncStateMachineAttribute)));

        Assert.Empty(offenders.Select(NameOf));
    }

    [Fact]
    public void Only_Forget_discards_a_task()
    {
        var discarders = s_types
            .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>())
            .Where(method => DiscardedResults(method).Any(typeof(Task).IsAssignableFrom));

        Assert.Equal(["Wait.Forget"], discarders.Select(NameOf));
    }

    [Fact]
    public void What_changes_is_kept_in_a_slot_and_not_in_a_static()
    {
        // Compiler-made types are left out because they cache lambdas in writable statics.
        // Constants and readonly fields do not count as variables.
        var variables = s_types
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Declared))
            .Where(field => field is { IsStatic: true, IsInitOnly: false, IsLiteral: false });

        // These find the running engine, and hand out numbers that hold for every engine.
        Assert.Equal(
            ["Engine.s_onThisThread", "Engine.s_slotCount", "ShaderProperty.s_lastId"],
            variables.Select(NameOf).Order()
        );
    }

    [Fact]
    public void Keel_and_the_packages_under_it_call_no_native_code()
    {
        var imports = WithPackages(typeof(Engine).Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl));

        Assert.Empty(imports.Select(NameOf));
    }

    private static string NameOf(MemberInfo member) => $"{member.DeclaringType!.Name}.{member.Name}";

    /// <summary>
    /// Follows only references whose dll lies beside the tests, and so stays among the shipped
    /// packages. An assembly reached by two ways appears twice, which does no harm where the result
    /// must be empty.
    /// </summary>
    private static IEnumerable<Assembly> WithPackages(Assembly assembly) =>
        assembly
            .GetReferencedAssemblies()
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")))
            .SelectMany(name => WithPackages(Assembly.Load(name)))
            .Prepend(assembly);

    /// <summary>The result type of every call in a method that is directly followed by a pop.</summary>
    private static IEnumerable<Type> DiscardedResults(MethodBase method)
    {
        // Abstract and other bodiless methods yield an empty array and thus no results.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < il.Length; )
        {
            // After the prefix 0xFE the second byte belongs to the code: FE 01 is looked up as the
            // short 0xFE01. Other codes are a single byte.
            var code = s_opCodes[il[at] == OpCodes.Prefix1.Value ? (short)(il[at] << 8 | il[at + 1]) : il[at]];
            var operand = at + code.Size;
            // Moves on before the test below, so that il[at] there is the instruction after the
            // call. It is read only for calls, since behind the last instruction there is no byte
            // left.
            at = operand + OperandSize(code, il, operand);
            if ((code != OpCodes.Call && code != OpCodes.Callvirt) || il[at] != OpCodes.Pop.Value)
                continue;

            // The token is the operand. In generic code it may refer to type parameters, so those
            // of the type and the method are passed along. A constructor cannot be asked for
            // generic arguments, hence the condition.
            var called = method.Module.ResolveMethod(
                BitConverter.ToInt32(il, operand),
                method.DeclaringType!.GetGenericArguments(),
                method.IsGenericMethod ? method.GetGenericArguments() : null
            );
            // A call to a base constructor resolves to a ConstructorInfo and drops out here.
            if (called is MethodInfo { ReturnType: var result })
                yield return result;
        }
    }

    /// <summary>
    /// One wrong size would put every later instruction of the method out of step. A switch holds a
    /// count and then that many targets: three targets take 4 + 4 * 3 = 16 bytes.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int operand) =>
        code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, operand),
            _ => 4,
        };
}
