namespace Nuvaro.Engine.Input;

/// <summary>A component that reacts to the pointer; its node then catches the pointer.</summary>
public interface IPointerTarget;
