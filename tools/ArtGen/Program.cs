/*
 * Hands the command line to ArtGenerator.Run and returns its result as exit code.
 */
using FirmFloor.Tools.ArtGen;

return ArtGenerator.Run(args);
