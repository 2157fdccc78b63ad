/*
 * Passes the command-line arguments to AudioGenerator and exits with its result.
 */
using FirmFloor.Tools.AudioGen;

return AudioGenerator.Run(args);
