using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Vantor.Pilot;

/// <summary>Runs code in a fresh copy of the project's assemblies, where every class-wide field has its starting value.</summary>
/// <remarks>
/// What the code captured is copied over before it runs and back afterwards. Scene objects stay behind. The copy's code is kept
/// until the process ends, some megabytes a launch, so a process should not run many hundreds of launches.
/// </remarks>
public static class Isolation
{
    public static void Run(Action action)
    {
        var fresh = new FreshContext();
        using IDisposable running = Launches.Begin(fresh);
        var inward = new Ferry(fresh);
        var twin = (Action)inward.Carry(action)!;
        try
        {
            twin();
        }
        catch (Exception failure) when (AssemblyLoadContext.GetLoadContext(failure.GetType().Assembly) is FreshContext)
        {
            throw AtHome(failure);
        }
        finally
        {
            inward.CarryBack(AssemblyLoadContext.GetLoadContext(typeof(Isolation).Assembly)!);
            Forget(fresh);
        }
    }

    /// <summary>Empties every class-wide field of the copy, so that the collector can take the worlds, pages and sounds of the launch.</summary>
    /// <remarks>
    /// A context that can be unloaded would free its code as well, but there every method is compiled fully optimised at its first
    /// call, and a launch takes twice as long. Fields marked per thread are emptied for this thread, the one that ran the launch.
    /// </remarks>
    static void Forget(AssemblyLoadContext copy)
    {
        foreach (Assembly assembly in copy.Assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                FieldInfo[] fields = type.ContainsGenericParameters ? [] : [.. type.GetFields(Everything).Where(HoldsObjects)];
                if (fields.Any(field => !field.IsInitOnly))
                    Empty(type, [.. fields.Where(field => !field.IsInitOnly)]);
                foreach (FieldInfo field in fields.Where(field => field.IsInitOnly && !field.FieldType.IsValueType))
                    EmptyContents(ValueOf(field));
            }
        }
    }

    const BindingFlags Everything = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Constants and the data that arrays are initialised from live in the image; those fields are read-only memory.</summary>
    static bool HoldsObjects(FieldInfo field) =>
        !field.IsLiteral && !field.Attributes.HasFlag(FieldAttributes.HasFieldRVA) && HoldsReferences(field.FieldType);

    static bool HoldsReferences(Type type) =>
        !type.IsValueType || (bool)ContainsReferences.MakeGenericMethod(type).Invoke(null, null)!;

    static readonly MethodInfo ContainsReferences = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    /// <summary>Stores nothing in the fields that may be written.</summary>
    /// <remarks>Nothing of the copy runs after its launch but a request's worker still waiting on the network, which gives up on what it meets.</remarks>
    static void Empty(Type type, FieldInfo[] fields)
    {
        var forget = new DynamicMethod("Forget" + type.Name, null, Type.EmptyTypes, type, skipVisibility: true);
        ILGenerator code = forget.GetILGenerator();
        foreach (FieldInfo field in fields)
        {
            code.Emit(OpCodes.Ldsflda, field);
            code.Emit(OpCodes.Initobj, field.FieldType);
        }
        code.Emit(OpCodes.Ret);
        try
        {
            forget.Invoke(null, null);
        }
        catch (TargetInvocationException)
        {
            // The type could not be set up in the first place, so its fields hold nothing.
        }
    }

    static object? ValueOf(FieldInfo field)
    {
        try
        {
            return field.GetValue(null);
        }
        catch (Exception failure) when (failure is TargetInvocationException or TypeInitializationException)
        {
            // The class could not be set up, as in the emptying above, so its fields hold nothing.
            return null;
        }
    }

    /// <summary>Lets go of what a read-only class-wide field holds, as the field itself must keep its value.</summary>
    /// <remarks>
    /// Once a class is set up, the runtime takes its read-only class-wide fields for constants: the optimiser, which works on a thread
    /// of its own and may still be busy with the hot code of a launch that has ended, reads them as it compiles, and one emptied
    /// under it brings the whole process down. So the object stays, and what it holds goes: a collection is cleared, an array of
    /// objects emptied, and an object of ours has its own fields emptied.
    /// </remarks>
    static void EmptyContents(object? value)
    {
        switch (value)
        {
            case null or string or Delegate:
                return;
            case Array array:
                if (array.GetType().GetElementType() is { } element && element != typeof(string) && HoldsReferences(element))
                    Array.Clear(array);
                return;
        }

        Type type = value.GetType();
        if (IsOurs(type.Assembly.GetName()))
        {
            for (Type? level = type; level is not null; level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(Declared).Where(field => HoldsReferences(field.FieldType)))
                    field.SetValue(value, null);
            }
        }
        else if (value is System.Collections.IEnumerable && type.GetMethod("Clear", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { } clear)
        {
            clear.Invoke(value, null);
        }
    }

    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The same failure as a type of the caller's context, so that the caller can catch it by its type.</summary>
    static Exception AtHome(Exception failure)
    {
        Type type = failure.GetType();
        var home = AssemblyLoadContext.GetLoadContext(typeof(Isolation).Assembly)!;
        Type? twin = home.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!);
        if (twin?.GetConstructor([typeof(string)]) is not { } make)
            return failure;
        var copy = (Exception)make.Invoke([failure.Message]);
        return ExceptionDispatchInfo.SetRemoteStackTrace(copy, failure.StackTrace ?? "");
    }

    static bool IsOurs(AssemblyName assembly) => assembly.Name!.StartsWith("Vantor", StringComparison.OrdinalIgnoreCase);

    sealed class FreshContext : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }

    /// <summary>Rebuilds objects from the same types as another context has loaded them.</summary>
    sealed class Ferry(AssemblyLoadContext destination)
    {
        readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

        public object? Carry(object? value)
        {
            if (value is null)
                return null;
            if (twins.TryGetValue(value, out object? known))
                return known;

            Type type = Twin(value.GetType());
            if (value is Delegate callback)
                return CarryDelegate(callback, type);
            if (type == value.GetType() && value is not object[])
                return value;
            if (type.IsEnum)
                return Enum.ToObject(type, Convert.ToInt64(value));
            if (IsPartOfAWorld(type))
                return null;

            object twin = value is Array array ? Array.CreateInstance(type.GetElementType()!, array.Length) : RuntimeHelpers.GetUninitializedObject(type);
            twins[value] = twin;
            Fill(value, twin);
            return twin;
        }

        public void CarryBack(AssemblyLoadContext home)
        {
            var outward = new Ferry(home);
            foreach ((object original, object twin) in twins)
                outward.twins[twin] = original;
            foreach ((object original, object twin) in twins)
                outward.Fill(twin, original);
        }

        static bool IsPartOfAWorld(Type? type) =>
            type is not null && (type.Name is nameof(SceneObject) or nameof(Component) or nameof(GameDriver) || IsPartOfAWorld(type.BaseType));

        void Fill(object from, object to)
        {
            if (from is Array items)
            {
                for (int i = 0; i < items.Length; i++)
                    ((Array)to).SetValue(Carry(items.GetValue(i)), i);
                return;
            }

            for (Type? level = from.GetType(); level is not null; level = level.BaseType)
            {
                foreach (FieldInfo field in level.GetFields(Declared))
                    Twin(level).GetField(field.Name, Declared)!.SetValue(to, Carry(field.GetValue(from)));
            }
        }

        Delegate CarryDelegate(Delegate callback, Type type)
        {
            if (callback.Method.DeclaringType is not { } declaring || !IsOurs(declaring.Assembly.GetName()))
                return callback;

            MethodInfo method = Twin(declaring).GetMethods(Declared | BindingFlags.Static).Single(m => m.MetadataToken == callback.Method.MetadataToken);
            if (method.IsGenericMethodDefinition)
                method = method.MakeGenericMethod([.. callback.Method.GetGenericArguments().Select(Twin)]);
            return callback.Target is null ? method.CreateDelegate(type) : method.CreateDelegate(type, Carry(callback.Target));
        }

        Type Twin(Type type) => type switch
        {
            { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
            { IsConstructedGenericType: true } => Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
            _ when IsOurs(type.Assembly.GetName()) => destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
            _ => type,
        };
    }
}
