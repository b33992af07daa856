using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Delivers triggers and contacts to the running components of a collider's object.</summary>
internal static class Listeners
{
    /// <summary>Stops as soon as a listener takes either collider out of play.</summary>
    /// <param name="contact">What a contact's listeners are told; the triggers' are told of the other collider.</param>
    public static void Tell(Collider own, Collider other, PhysicsNews news, in Contact contact = default)
    {
        if (own.SceneObject.PhysicsListeners is not { } listening)
        {
            return;
        }

        // One added meanwhile hears it too; one removed is gone only once the frame's destructions run.
        for (var i = 0; i < listening.Count && own.IsRunning && other.IsRunning; i++)
        {
            // Each component knows what it hears from when it was made: asking it for the interface at every overlap of a crowd is slow.
            var component = listening[i];
            if ((component.Hears & news) == 0)
            {
                continue;
            }

            component.EnsureStarted();
            try
            {
                if (component is { IsRunning: true, HasStarted: true })
                {
                    Deliver(component, other, news, contact);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{NameOf(news)} of {component}");
            }
        }
    }

    /// <summary>The component hears the news: it implements the interface that goes with it.</summary>
    private static void Deliver(Component component, Collider other, PhysicsNews news, in Contact contact)
    {
        switch (news)
        {
            case PhysicsNews.TriggerEntered: Unsafe.As<ITriggerEnter>(component).TriggerEntered(other); break;
            case PhysicsNews.TriggerStayed: Unsafe.As<ITriggerStay>(component).TriggerStayed(other); break;
            case PhysicsNews.ContactBegan: Unsafe.As<IContactEnter>(component).ContactBegan(contact); break;
        }
    }

    private static string NameOf(PhysicsNews news) => news switch
    {
        PhysicsNews.TriggerEntered => nameof(ITriggerEnter),
        PhysicsNews.TriggerStayed => nameof(ITriggerStay),
        _ => nameof(IContactEnter),
    };
}
