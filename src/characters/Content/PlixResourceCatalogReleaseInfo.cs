/*
 * Serves as a stored table that ties release numbers to the assets shipped in them; both arrays
 * start empty, so a catalog without data can be walked without null checks.
 */
using PimoUtils;

namespace PimoPlix.Content;

/// <summary>Which identifiers have been shipped, and so may be in a child's files.</summary>
public sealed class PlixResourceCatalogReleaseInfo : DataAsset
{
    [Stored] internal Release[] m_Releases = [];
    [Stored] internal ReleasedAsset[] m_ReleasedAssets = [];

    public Release[] Releases => m_Releases;

    public ReleasedAsset[] ReleasedAssets => m_ReleasedAssets;

    public record struct Release(int ReleaseId, string? ProductName, string? Note, string? Date)
    {
        /// <summary>
        /// Worked out from the Date text at each read and written back as text, so Date alone holds
        /// the value.
        /// </summary>
        public DateTime DateTime
        {
            readonly get => DateTimeUtil.ToDateTime(Date);
            set => Date = DateTimeUtil.ToString(value);
        }
    }

    public readonly record struct ReleasedAsset(string? Identifier, string? AssetPath, int[] Releases);
}
