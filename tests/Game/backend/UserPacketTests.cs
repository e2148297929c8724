/*
 * Checks how UserPacketManager polls the backend, offers packets to its subscribers and reports
 * their fate. Calling initialize starts the polls, play lets them run, and
 * reset_get_packets_heartbeat_frequency brings back the short waits, which the tests use to get a
 * second poll soon.
 */
using static CoinShover.UserPacketManager;

namespace CoinShover.Tests;

public sealed class UserPacketTests : BackendTest
{
    readonly UserPacketManager m_packets = new();

    [Fact]
    public void polls_slow_down_until_they_are_reset()
    {
        m_packets.initialize();
        // The expected gaps add up to about 700 seconds, so 720 are enough for all eight.
        play(720);
        int[] seconds = gaps();
        Assert.Equal([2, 4, 8, 10, 15], seconds[..5]);
        // Integer division rounds down to tens, so 60 stands for any gap from 60 to 69 seconds.
        Assert.Equal([60, 300, 300], seconds[5..].Select(gap => gap / 10 * 10));

        m_packets.reset_get_packets_heartbeat_frequency();
        play(8);
        Assert.Equal([2, 4], gaps());
    }

    [Fact]
    public void a_poll_mends_a_session_whose_keys_never_reached_the_backend()
    {
        // The login gets its session, but the one request that hands over the keys fails. The
        // packet queued afterwards can arrive only if the poll repairs this.
        Server.Faults.fail("session/keys", 500, times: 1);
        Accounts.Account.SessionToken = "";
        Accounts.login_if_no_session_token();
        play(0.5f);
        Server.queue_packet(Accounts.BMID, "gift", "{}");

        m_packets.initialize();
        play(2);
        Assert.Single(m_packets.PendingPackets);
    }

    [Fact]
    public void a_poll_that_crosses_the_report_does_not_offer_a_packet_again()
    {
        List<Packet> offered = [];
        m_packets.subscribe_packet_received_delegate(packets =>
        {
            offered.AddRange(packets);
            // With the pending list emptied, the manager cannot know the packet from there when
            // the second poll comes.
            m_packets.PendingPackets.Clear();
            return packets;
        });
        Server.queue_packet(Accounts.BMID, "gift", "{}");
        m_packets.initialize();
        play(2);
        m_packets.reset_get_packets_heartbeat_frequency();
        play(2);
        Assert.Single(offered);
    }

    [Fact]
    public void a_packet_goes_once_to_the_first_who_takes_it_and_the_history_shows_its_fate()
    {
        List<string> offered_second = [];
        // Subscribers are asked in the order they were added. This one consumes and returns the
        // gift, so the next is offered just the rest; returning null there takes nothing, and the
        // unwanted packet stays pending.
        m_packets.subscribe_packet_received_delegate(packets =>
        {
            List<Packet> taken = packets.FindAll(packet => packet.SystemType == "gift");
            m_packets.consume_pending_packets(null, taken);
            return taken;
        });
        m_packets.subscribe_packet_received_delegate(packets =>
        {
            offered_second.AddRange(packets.Select(packet => $"{packet.SystemType} from {packet.Source}"));
            return null;
        });
        Server.queue_packet(Accounts.BMID, "gift", "{}");
        Server.queue_packet(Accounts.BMID, "unwanted", "{}");
        string player = UserIDs.get_user_id(UserIDType.PlayerID);
        // The ID is known only once the packet has been added, so the cancelling waits for the
        // callback.
        m_packets.debug_add_packet(player, "mistake", "{}", (id, _) => m_packets.debug_cancel_packet(player, id));

        m_packets.initialize();
        play(2);
        m_packets.reset_get_packets_heartbeat_frequency();
        play(4);
        List<HistoricalPacket> history = [];
        m_packets.debug_get_user_history(player, (packets, _) => history = packets);
        play(0.1f);

        Assert.Equal(["unwanted from Brightmoor"], offered_second);
        Assert.Equal("unwanted", Assert.Single(m_packets.PendingPackets).SystemType);
        // In queue order: the gift consumed, the unwanted one untouched, the mistake cancelled.
        Assert.Equal(
            [(true, false), (false, false), (false, true)], history.Select(packet => (packet.IsConsumed, packet.IsCancelled)));
    }
}
