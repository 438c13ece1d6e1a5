namespace Glenmo.Engine;

/// <summary>
/// Reads the samples of a clip as a voice plays it: onwards, a sample or two at a time, now and then back to the start
/// or elsewhere. A coded clip is decoded as it goes, from the start of a block where it has to jump.
/// </summary>
public struct SampleReader(SoundClip clip)
{
    private int m_Block = -1;

    /// <summary>How many samples of the block are decoded.</summary>
    private int m_Decoded;

    private int m_Last;
    private int m_Step;
    private int m_BeforeLast;

    /// <param name="index">Below <see cref="SoundClip.SampleCount"/>.</param>
    public short At(int index)
    {
        if (!clip.IsCoded)
        {
            return clip.m_Plain[index];
        }

        var (block, i) = Math.DivRem(index, Adpcm.BlockSamples);
        if (i == 0)
        {
            // Also a loop's next sample at its end, which need not lose the place.
            return (short)Adpcm.Begin(clip.m_Coded, block).Sample;
        }

        if (block != m_Block || i < m_Decoded - 2)
        {
            (m_Last, m_Step) = Adpcm.Begin(clip.m_Coded, block);
            (m_Block, m_Decoded) = (block, 1);
        }

        for (; m_Decoded <= i; m_Decoded++)
        {
            m_BeforeLast = m_Last;
            Adpcm.Decode(Adpcm.CodeAt(clip.m_Coded, block, m_Decoded), ref m_Last, ref m_Step);
        }

        return (short)(i == m_Decoded - 1 ? m_Last : m_BeforeLast);
    }
}
