namespace Emberwake.Services.SaveTransfer;

/// <summary>
/// The whole save of a data folder as texts: the device copy and the cloud copy of the progress,
/// and the device's own settings, each exactly as its file holds it.
/// </summary>
public sealed record SaveFiles(string DeviceCopy, string CloudCopy, string DeviceSettings);
