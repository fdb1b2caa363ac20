using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Engine.Scenes;

/// <summary>
/// How the cloner copies the public instance fields of one component class, compiled once per class: reading and writing fields by reflection boxed every value on every clone, and a level
/// clones hundreds of templates while it is built. Fields whose type can hold a reference into the
/// template (objects, components, transforms, object-typed fields, arrays and lists that may hold them)
/// go through <see cref="CloneMap.Redirect"/>; every other field is assigned as it is.
/// </summary>
internal sealed class ComponentCopier
{
    private static readonly ConcurrentDictionary<Type, ComponentCopier> s_byType = new();
    private static readonly MethodInfo s_redirect = typeof(CloneMap).GetMethod(nameof(CloneMap.Redirect))!;

    private readonly Action<SceneComponent, SceneComponent, CloneMap>? _copyFields;

    private ComponentCopier(Type type) => _copyFields = CompileFieldCopy(type);

    public static ComponentCopier For(Type type) => s_byType.GetOrAdd(type, static t => new ComponentCopier(t));

    public void CopyPublicFields(SceneComponent from, SceneComponent to, CloneMap map) => _copyFields?.Invoke(from, to, map);

    /// <summary>True for a type none of whose values can be or hold an object, component or transform.</summary>
    internal static bool CopiedAsIs(Type type) =>
        type.IsValueType || (type.IsArray ? CopiedAsIs(type.GetElementType()!) : type.IsSealed && !CloneMap.IsReferenceElement(type));

    private static Action<SceneComponent, SceneComponent, CloneMap>? CompileFieldCopy(Type type)
    {
        var fields = WritableFields(type);
        if (fields.Count == 0)
        {
            return null;
        }

        var method = NewMethod("Copy " + type.Name, null, [typeof(SceneComponent), typeof(SceneComponent), typeof(CloneMap)]);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            var redirected = !CopiedAsIs(field.FieldType);
            if (redirected)
            {
                il.Emit(OpCodes.Ldarg_2);
            }

            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            if (redirected)
            {
                il.Emit(OpCodes.Call, s_redirect);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<SceneComponent, SceneComponent, CloneMap>>();
    }

    // Filtered in a plain loop: the builders behind LINQ's ToArray over fields would be compiled on the
    // first clone of every fresh process.
    private static List<FieldInfo> WritableFields(Type type)
    {
        var writable = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly)
            {
                writable.Add(field);
            }
        }

        return writable;
    }

    // Emitted directly rather than through expression trees: compiling those costs far more on the
    // first build of a level than the copies themselves. Visibility checks are skipped because the
    // game's components and their field types are internal to their assemblies.
    private static DynamicMethod NewMethod(string name, Type? returnType, Type[] parameters) =>
        new(name, returnType, parameters, typeof(ComponentCopier).Module, skipVisibility: true);
}
