using System.Runtime.InteropServices;
using Laneweaver.Engine.Desktop.Input;
using Raylib_cs;

namespace Laneweaver.Window.Tests;

public class GamepadTests
{
    private delegate nint VersionText();

    /// <summary>
    /// A pad that the window library has no mapping for is read through joystick calls that the library does not export. A
    /// new build of it without its symbol table, or with other names, would leave such pads dead again without a word.
    /// </summary>
    [Fact]
    public void TheWindowLibraryStillKeepsTheCallsThatReadAPadWithoutAMapping()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, searchPath: null, out nint library));
        var found = HiddenSymbols.Find(library, "IsGamepadAvailable", "glfwGetVersionString",
            "glfwJoystickIsGamepad", "glfwGetJoystickAxes", "glfwGetJoystickButtons", "glfwGetJoystickHats", "glfwGetJoystickGUID");

        Assert.NotNull(found);
        string? version = Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<VersionText>(found[0])());
        Assert.Matches(@"^3\.\d+\.\d+ ", version);
    }
}
