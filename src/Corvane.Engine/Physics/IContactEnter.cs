namespace Corvane.Engine;

/// <summary>Hears when a solid collider of the same object runs into another, after the step that pushed them apart.</summary>
public interface IContactEnter
{
    void ContactBegan(Contact contact);
}
