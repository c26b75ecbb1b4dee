namespace Nuvaro.Classroom.Menus;

/// <summary>What plays the hamburger's icon: its click only, or the pointer coming over it too.</summary>
public enum PlayType
{
    CLICK = 0,
    ON_POINTER_ENTER = 1,
}
