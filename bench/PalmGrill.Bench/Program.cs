// Prints one fixed greeting and exits; it starts no benchmark.
Console.WriteLine("Hello, World!");
