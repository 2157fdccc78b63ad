namespace FirmFloor.Cli;

/// <summary>The desktop families whose data folders differ.</summary>
internal enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
}
