using FirmFloor.Engine.Storage;

// The archive names the enumeration values it holds by their type; those types lived in the game assembly's
// namespaces when the archive format was fixed, and keep those names there.
[assembly: StoredNamespace("FirmFloor.Rules", "FirmFloor.Game")]
