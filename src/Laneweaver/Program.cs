/*
 * Runs the game in the desktop host and returns its exit code.
 */
using Laneweaver.Engine.Desktop;
using Laneweaver.Game.Scenes;

return DesktopHost.Run(LaneweaverApp.Definition());
