namespace Tierwatch.Game;

/// <summary>One bundle of the current patch: its name, the hash of its version, and its CRC or 0.</summary>
public sealed record AssetBundleData(string _assetbundleName, BundleHash _hash, uint _crc);
