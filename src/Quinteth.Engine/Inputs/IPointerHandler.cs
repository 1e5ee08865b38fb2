namespace Quinteth.Engine.Inputs;

/// <summary>A component that hears the pointer. Its object catches the pointer from the moment it is attached.</summary>
public interface IPointerHandler
{
    void OnPointerEnter()
    {
    }

    void OnPointerExit()
    {
    }

    void OnPointerClick()
    {
    }
}
