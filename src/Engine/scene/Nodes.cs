namespace CoinShover.Engine;

public static class Nodes;
