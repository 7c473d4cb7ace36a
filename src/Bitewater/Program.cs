Console.WriteLine("Bitewater");
