using System.Reflection;
using System.Reflection.Emit;

namespace PattyRush.TestStatics;

/// <summary>The methods and static fields one method's compiled body names: what it calls, makes delegates of, reads and writes.</summary>
internal static class MethodReferences
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    static MethodReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xff] = code;
        }
    }

    /// <summary>
    /// Every method the body of <paramref name="method"/> names (calls, constructions, delegates) and every static field it
    /// touches, with whether it may write it (a store, or its address taken).
    /// </summary>
    public static (List<MethodBase> Methods, List<(FieldInfo Field, bool Write)> StaticFields) Of(MethodBase method)
    {
        var methods = new List<MethodBase>();
        var fields = new List<(FieldInfo, bool)>();
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is BadImageFormatException or InvalidOperationException) { il = null; }
        if (il is null) return (methods, fields);

        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method is MethodInfo { IsGenericMethod: true } || method.IsGenericMethodDefinition ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            OpCode code = il[at] == 0xFE && at + 1 < il.Length ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                    if (Resolve(() => module.ResolveMethod(BitConverter.ToInt32(il, at), typeArgs, methodArgs)) is { } called) methods.Add(called);
                    break;
                case OperandType.InlineField:
                    if (code == OpCodes.Ldsfld || code == OpCodes.Stsfld || code == OpCodes.Ldsflda)
                        if (Resolve(() => module.ResolveField(BitConverter.ToInt32(il, at), typeArgs, methodArgs)) is { } field) fields.Add((field, code != OpCodes.Ldsfld));
                    break;
            }
            at += OperandSize(code, il, at);
        }
        return (methods, fields);
    }

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        // A name from an assembly this process can't load (an optional part of a library) leads nowhere the game's fields are.
        try { return resolve(); }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or MissingMemberException or FileNotFoundException or BadImageFormatException) { return null; }
    }

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
