namespace Beaconshore.Engine.Ui;

// Each event goes to the nearest node, from the topmost element upwards, that has an enabled handler of its kind, and
// there to every such handler. Positions are read from Pointer.

/// <summary>A component that hears presses on its node or on the widgets below it.</summary>
public interface IPressHandler
{
    void OnPointerDown() { }

    /// <summary>Goes to the pressed node wherever the pointer is, and also when a drag takes the press away.</summary>
    void OnPointerUp() { }

    /// <summary>Follows the up event when the pointer is still over the pressed node.</summary>
    void OnPointerClick() { }

    void OnPointerExit() { }
}

/// <summary>A component that hears drags that start on its node or on the widgets below it.</summary>
public interface IDragHandler
{
    void OnBeginDrag() { }

    void OnDrag();

    void OnEndDrag() { }
}

/// <summary>A component that hears the wheel over its node or over the widgets below it.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
