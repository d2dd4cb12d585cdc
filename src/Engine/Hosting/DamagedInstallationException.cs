namespace Laneweaver.Engine.Hosting;

/// <summary>
/// A file that the game ships with, and cannot play without, cannot be read. The start ends, once, with a message that names
/// the file, rather than with every later use of it failing.
/// </summary>
public sealed class DamagedInstallationException(string message, Exception inner) : Exception(message, inner);
