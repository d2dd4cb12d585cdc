using Laneweaver.Engine.Input;

namespace Laneweaver.Support;

/// <summary>Sends input down the path that a window's input takes.</summary>
public static class HeadlessInput
{
    extension(HeadlessApp app)
    {
        /// <summary>Takes effect in the next frame and lasts until it is changed.</summary>
        public void Hold(Key key, bool isDown = true) => app.Host.Send(() => Devices.Keyboard.Set(key, isDown));

        /// <inheritdoc cref="Hold(HeadlessApp, Key, bool)"/>
        public void Hold(GamepadControl control, float value = 1, int port = 0) => app.Host.Send(() =>
        {
            Devices.Gamepads[port].IsConnected = true;
            Devices.Gamepads[port].Set(control, value);
        });

        /// <inheritdoc cref="Hold(HeadlessApp, Key, bool)"/>
        public void Hold(MouseButton button, bool isDown = true) => app.Host.Send(() => Devices.Mouse.Set(button, isDown));

        /// <summary>Pulls the pad out, as a window's host would see it.</summary>
        public void Unplug(int port = 0) => app.Host.Send(() => Devices.Gamepads[port].IsConnected = false);

        /// <summary>One frame down, one frame up.</summary>
        public void Press(Key key) => app.Tap(isDown => app.Hold(key, isDown));

        /// <inheritdoc cref="Press(HeadlessApp, Key)"/>
        public void Press(GamepadControl control, int port = 0) => app.Tap(isDown => app.Hold(control, isDown ? 1 : 0, port));

        public void Type(string text) => app.StepWith(() => Devices.Keyboard.TypedText = text);

        public void MoveMouse(Vector2 position) => app.StepWith(() => Devices.Mouse.Position = position);

        public void Scroll(float notches) => app.StepWith(() => Devices.Mouse.Scroll = new Vector2(0, notches));

        public void Click(Vector2 position, MouseButton button = MouseButton.Left)
        {
            app.MoveMouse(position);
            app.Tap(isDown => app.Hold(button, isDown));
        }

        /// <summary>Down and up within one frame, as a touchpad's tap often is.</summary>
        public void QuickClick(Vector2 position) => app.StepWith(() =>
        {
            Devices.Mouse.Position = position;
            Devices.Mouse.Set(MouseButton.Left, isDown: true);
            Devices.Mouse.Set(MouseButton.Left, isDown: false);
        });

        /// <summary>A finger that lands and lifts within one frame.</summary>
        public void QuickTouch(int finger, Vector2 position) => app.StepWith(() =>
        {
            Devices.Touchscreen.IsConnected = true;
            Devices.Touchscreen.Press(new Touch(finger, position));
            Devices.Touchscreen.Lift(finger);
        });

        public void TouchDown(int finger, Vector2 position) => app.StepWith(() =>
        {
            Devices.Touchscreen.IsConnected = true;
            Devices.Touchscreen.Press(new Touch(finger, position));
        });

        public void TouchUp(int finger) => app.StepWith(() => Devices.Touchscreen.Lift(finger));

        private void StepWith(Action change)
        {
            app.Host.Send(change);
            app.Step();
        }

        private void Tap(Action<bool> hold)
        {
            hold(true);
            app.Step();
            hold(false);
            app.Step();
        }
    }
}
