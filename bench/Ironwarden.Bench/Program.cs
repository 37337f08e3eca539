namespace Ironwarden.Bench; static class Program { static void Main() { } }
