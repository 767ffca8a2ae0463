using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The one path by which pointer, keys and typed text reach the game: the widgets read it and so do the
/// keyboard shortcuts. By default it reads the window's devices; tests script it instead.
/// </summary>
public sealed class HostInput
{
    private KeyboardState previousKeys, currentKeys;
    private MouseState currentMouse;

    /// <summary>Set to script the pointer (window pixels); null reads the real mouse.</summary>
    public Func<MouseState>? MouseScript { get; set; }
    /// <summary>Set to script the keyboard; null reads the real keyboard.</summary>
    public Func<KeyboardState>? KeyboardScript { get; set; }

    /// <summary>Committed text from the window (or a test), forwarded to the focused text field.</summary>
    public event Action<char>? TextInput;

    public void BeginFrame()
    {
        previousKeys = currentKeys;
        currentKeys = KeyboardScript?.Invoke() ?? Keyboard.GetState();
        currentMouse = MouseScript?.Invoke() ?? Mouse.GetState();
    }

    public bool WasPressed(Keys key) => currentKeys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    public Point MousePosition => currentMouse.Position;

    public void Type(char c) => TextInput?.Invoke(c);

    /// <summary>Hooks the widget toolkit to this input instead of the devices.</summary>
    public void AttachToWidgets()
    {
        Myra.MyraEnvironment.MouseInfoGetter = () => new MouseInfo
        {
            Position = currentMouse.Position,
            IsLeftButtonDown = currentMouse.LeftButton == ButtonState.Pressed,
            IsMiddleButtonDown = currentMouse.MiddleButton == ButtonState.Pressed,
            IsRightButtonDown = currentMouse.RightButton == ButtonState.Pressed,
            Wheel = currentMouse.ScrollWheelValue,
        };
        Myra.MyraEnvironment.DownKeysGetter = keys =>
        {
            Array.Clear(keys);
            foreach (var k in currentKeys.GetPressedKeys()) keys[(int)k] = true;
        };
    }
}
