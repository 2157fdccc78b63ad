namespace FirmFloor.Rules.Core.Messages;

/// <summary>A message listener; two handlers are equal when they call the same method on the same target.</summary>
public delegate void CallbackHandler<in T>(T msg);
