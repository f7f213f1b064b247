/*
 * Finds the static events of each holder by reflection, so a newly declared event is tested
 * without a change here. The test attaches a do-nothing handler to each event, calls
 * ForgetListeners and then reads the private delegate fields behind the events. Both holders must
 * offer that method under the same name.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Vantor.Game.Tests.Core;

/// <summary>The screens let go of the rules' events in one call, so an event added later cannot keep a dead hub listening.</summary>
public sealed class ListenerTests
{
    public static TheoryData<Type> EventHolders => [typeof(PlayerEvents), typeof(RunEvents)];

    [Theory]
    [MemberData(nameof(EventHolders))]
    public void ForgettingTheListenersLetsGoOfEveryEventAndEveryQuestion(Type holder)
    {
        EventInfo[] events = holder.GetEvents(BindingFlags.Public | BindingFlags.Static);
        Assert.NotEmpty(events);
        foreach (EventInfo each in events)
            each.AddEventHandler(null, NoOp(each.EventHandlerType!));

        holder.GetMethod(nameof(PlayerEvents.ForgetListeners))!.Invoke(null, null);

        FieldInfo[] heard = holder.GetFields(BindingFlags.NonPublic | BindingFlags.Static)
            .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType) && events.Any(each => each.Name == field.Name))
            .ToArray();
        // Without this count, an event with no delegate field of its own name would drop out of
        // the check unnoticed.
        Assert.Equal(events.Length, heard.Length);
        Assert.All(heard, field => Assert.Null(field.GetValue(null)));
        // The public static properties must hold delegates that can be called without arguments.
        // After the reset they still have to answer, with false or an empty text, and not be null.
        foreach (PropertyInfo question in holder.GetProperties(BindingFlags.Public | BindingFlags.Static))
            Assert.Contains(((Delegate)question.GetValue(null)!).DynamicInvoke(), new object[] { false, "" });
    }

    /// <summary>
    /// Compiles a handler with the parameters the event's delegate type asks for and an empty body.
    /// It suits only delegates that return nothing.
    /// </summary>
    static Delegate NoOp(Type handler)
    {
        ParameterExpression[] arguments = [.. handler.GetMethod("Invoke")!.GetParameters().Select(each => Expression.Parameter(each.ParameterType))];
        return Expression.Lambda(handler, Expression.Empty(), arguments).Compile();
    }
}
