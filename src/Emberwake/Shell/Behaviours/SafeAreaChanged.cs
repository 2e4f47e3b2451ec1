using Emberwake.Engine;

namespace Emberwake.Shell.Behaviours;

/// <summary>Receives the new safe area, in screen pixels with the origin at the top left.</summary>
public delegate void SafeAreaChanged(Rect safeArea);
