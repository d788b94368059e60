namespace Framework;

public sealed partial class Kcp
{
    /// <summary>A segment as it travels, and what its sender remembers of it.</summary>
    public sealed class Segment(int size)
    {
        public readonly ByteBuf? data = size >= 1 ? new ByteBuf(size) : null;

        public int conv;
        public byte cmd;

        /// <summary>How many fragments of the same message follow.</summary>
        public int frg;

        /// <summary>The sender's free receive window.</summary>
        public int wnd;

        public int ts;
        public int sn;

        /// <summary>The number that the sender expects next; it has all before it.</summary>
        public int una;

        public int resendts;
        public int rto;

        /// <summary>How often later segments were acknowledged while this one was not.</summary>
        public int fastack;

        /// <summary>How often it was sent.</summary>
        public int xmit;

        public int Length => data?.ReadableBytes() ?? 0;

        /// <summary>Appends the header alone, and answers its size.</summary>
        public int Encode(ByteBuf buf)
        {
            buf.WriteInt(conv).WriteByte(cmd).WriteByte((byte)frg).WriteShort((short)wnd);
            buf.WriteInt(ts).WriteInt(sn).WriteInt(una).WriteInt(Length);
            return IKCP_OVERHEAD;
        }
    }

    /// <summary>The datagram that ends a conversation with one of the commands 73 to 75.</summary>
    public static ByteBuf EndingDatagram(int conv, byte cmd)
    {
        var datagram = new ByteBuf(IKCP_OVERHEAD);
        new Segment(0) { conv = conv, cmd = cmd }.Encode(datagram);
        return datagram;
    }
}
