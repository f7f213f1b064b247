/*
 * Wraps a method found by reflection in a typed delegate, so that a message can reach it by an
 * ordinary call. For builds a Plain handler for a method without parameters and a Taking handler
 * for one with a parameter. TryCall tries the exact argument type first, and only on a mismatch
 * boxes the argument to see whether it still fits. A returned routine is started on the receiver,
 * and any other result is dropped.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>A method that a message can call without reflection or boxing. One that returns a routine is started.</summary>
abstract class Handler
{
    public static Handler For(MethodInfo method)
    {
        Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        // Void cannot be a type argument, so NoArgument takes its place: on a component C, a void
        // method with a float parameter closes Taking over C, float and NoArgument. Two or more
        // parameters give too many type arguments, and MakeGenericType throws.
        Type result = method.ReturnType == typeof(void) ? typeof(NoArgument) : method.ReturnType;
        Type form = parameters.Length == 0 ? typeof(Plain<,>) : typeof(Taking<,,>);
        return (Handler)Activator.CreateInstance(form.MakeGenericType([method.DeclaringType!, .. parameters, result]), method)!;
    }

    /// <summary>Returns false, without calling, when the method cannot take this argument.</summary>
    public bool TryCall<T>(Component receiver, T argument)
    {
        // A method without parameters accepts any message and ignores the argument, whereas one
        // with a parameter is not called by a message that has none.
        switch (this)
        {
            case Taking<T> exact:
                exact.Call(receiver, argument);
                return true;
            case Plain plain:
                plain.Call(receiver);
                return true;
            default:
                return typeof(T) != typeof(NoArgument) && TryCallBoxed(receiver, argument);
        }
    }

    protected virtual bool TryCallBoxed(Component receiver, object? argument) => false;

    static void StartIfRoutine<TResult>(Component receiver, TResult result)
    {
        // The value type test comes first so that such a result is not boxed just to be ruled out.
        if (!typeof(TResult).IsValueType && result is IEnumerator<Wait> steps)
            receiver.StartRoutine(steps);
    }

    abstract class Plain : Handler
    {
        public abstract void Call(Component receiver);
    }

    sealed class Plain<TReceiver, TResult>(MethodInfo method) : Plain where TReceiver : Component
    {
        /// <summary>
        /// Exactly one of the two delegates is set, depending on the return type.
        /// </summary>
        readonly Action<TReceiver>? action = method.ReturnType == typeof(void) ? method.CreateDelegate<Action<TReceiver>>() : null;
        readonly Func<TReceiver, TResult>? function = method.ReturnType == typeof(void) ? null : method.CreateDelegate<Func<TReceiver, TResult>>();

        public override void Call(Component receiver)
        {
            // Unsafe.As checks nothing, so the caller must pass a receiver of the type that
            // declares the method.
            if (action is not null)
                action(Unsafe.As<TReceiver>(receiver));
            else
                StartIfRoutine(receiver, function!(Unsafe.As<TReceiver>(receiver)));
        }
    }

    abstract class Taking<T> : Handler
    {
        public abstract void Call(Component receiver, T argument);

        protected override bool TryCallBoxed(Component receiver, object? argument)
        {
            // A sent 3 reaches a float parameter as 3f. This is the only conversion between
            // numbers, so an int does not reach a double.
            if (argument is int whole && typeof(T) == typeof(float))
                argument = (float)whole;
            // Null passes for a reference or nullable parameter and is refused for one such as
            // int. An argument of a derived type passes too.
            if (argument is not T && (argument is not null || default(T) is not null))
                return false;

            Call(receiver, (T)argument!);
            return true;
        }
    }

    sealed class Taking<TReceiver, T, TResult>(MethodInfo method) : Taking<T> where TReceiver : Component
    {
        readonly Action<TReceiver, T>? action = method.ReturnType == typeof(void) ? method.CreateDelegate<Action<TReceiver, T>>() : null;
        readonly Func<TReceiver, T, TResult>? function = method.ReturnType == typeof(void) ? null : method.CreateDelegate<Func<TReceiver, T, TResult>>();

        public override void Call(Component receiver, T argument)
        {
            // The argument arrives here as T, so a struct sent with its exact type is never boxed.
            if (action is not null)
                action(Unsafe.As<TReceiver>(receiver), argument);
            else
                StartIfRoutine(receiver, function!(Unsafe.As<TReceiver>(receiver), argument));
        }
    }
}
