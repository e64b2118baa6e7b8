/*
 * Checks that a posted event reaches the handlers registered for its exact class, in order of
 * registration.
 */
namespace Pellomira.Engine.Tests;

public class EventBusTests
{
    [Fact]
    public void Handlers_of_the_exact_class_are_called_in_order_even_if_one_leaves_meanwhile()
    {
        using var stage = new Stage();
        var bus = stage.Run.Events;
        void Once(Splash _)
        {
            stage.Notes.Add("once");
            // Leaving in the middle of a post must not make the bus skip the handler after this
            // one.
            bus.Unregister<Splash>(Once);
        }
        bus.Register<Noise>(_ => stage.Notes.Add("base"));
        bus.Register<Splash>(Once);
        bus.Register<Splash>(_ => stage.Notes.Add("always"));

        bus.Post(new Splash());
        bus.Post(new Splash());
        bus.Post("unheard");

        Assert.Equal("once, always, always, Event: String has no listeners", stage.TakeNotes());
        Assert.False(bus.IsRegistered<Splash>(Once));
    }

    class Noise;

    sealed class Splash : Noise;
}
