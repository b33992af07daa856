namespace Corvane.Game.Library;

/// <summary>Reflects the velocity of bodies that hit it.</summary>
public sealed class BouncePad : Component, IContactEnter
{
    public void ContactBegan(Contact contact)
    {
        Body? body = contact.Other.Get<Body>();
        if (body.Exists())
        {
            body.Velocity = Vector2.Reflect(contact.OtherVelocity, contact.Normal);
        }
    }
}
