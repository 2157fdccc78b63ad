"""Given-name and family-name lists for the employee name table (our own picks)."""

EN_MALE = [
    "Adam", "Ben", "Caleb", "Daniel", "Eli", "Felix", "Gavin", "Henry", "Ian", "Jack",
    "Kevin", "Leo", "Marcus", "Nathan", "Oscar", "Peter", "Quentin", "Ryan", "Samuel", "Theo",
    "Victor", "Walter", "Xavier", "Yusuf", "Zack", "Aaron", "Bruno", "Colin", "Derek", "Ethan",
    "Frank", "George", "Hugo", "Isaac", "Jonah", "Kyle", "Liam", "Martin", "Noah", "Owen",
    "Paul", "Rafael", "Simon", "Tobias", "Umar", "Vincent", "Wesley", "Alex", "Brandon", "Chris",
]

EN_FEMALE = [
    "Abby", "Bella", "Chloe", "Diana", "Emma", "Fiona", "Grace", "Hannah", "Iris", "Julia",
    "Kate", "Lily", "Maya", "Nora", "Olivia", "Paige", "Quinn", "Rose", "Sophie", "Tessa",
    "Uma", "Vera", "Wendy", "Yara", "Zoe", "Alice", "Beth", "Clara", "Daisy", "Elena",
    "Freya", "Gemma", "Holly", "Ivy", "Jade", "Kira", "Laura", "Mia", "Nina", "Opal",
    "Penny", "Ruby", "Sara", "Tina", "Ursula", "Violet", "Willow", "Amy", "Brooke", "Cora",
]

EN_FAMILY = [
    "Adams", "Baker", "Carter", "Dawson", "Ellis", "Fisher", "Grant", "Hayes", "Irving", "Jensen",
    "Keller", "Lawson", "Morgan", "Nash", "Owens", "Parker", "Quinlan", "Reed", "Shaw", "Turner",
    "Underwood", "Vance", "Walsh", "Young", "Brooks", "Cole", "Doyle", "Foster", "Gibson", "Harper",
    "Hughes", "Knight", "Lane", "Mills", "Porter", "Rhodes", "Stone", "Tate", "Webb", "Wood",
]

ZH_FAMILY = [
    "王", "李", "张", "刘", "陈", "杨", "黄", "赵", "吴", "周",
    "徐", "孙", "马", "朱", "胡", "郭", "何", "林", "罗", "高",
    "郑", "梁", "谢", "宋", "唐", "许", "韩", "冯", "邓", "曹",
    "彭", "曾", "肖", "田", "董", "袁", "潘", "蒋", "蔡", "余",
]

ZH_MALE = [
    "伟", "强", "磊", "军", "洋", "勇", "杰", "涛", "明", "超",
    "浩然", "子轩", "宇航", "俊杰", "志远", "文博", "建华", "晨阳", "思源", "天佑",
    "一鸣", "嘉乐", "博文", "承泽", "明远", "立诚", "致远", "睿", "航", "凯",
    "鹏飞", "新宇", "泽宇", "永康", "海峰", "国栋", "少杰", "书恒", "景行", "安邦",
    "子墨", "逸飞", "振宇", "文涛", "家豪", "宏伟", "晓东", "正阳", "俊熙", "锦程",
]

ZH_FEMALE = [
    "芳", "娜", "敏", "静", "丽", "婷", "雪", "琳", "洁", "颖",
    "雨欣", "子涵", "欣怡", "梓萱", "诗琪", "佳怡", "语嫣", "晓彤", "思雨", "梦瑶",
    "可馨", "雅婷", "婉清", "若曦", "心怡", "嘉欣", "慧敏", "静怡", "晨曦", "紫萱",
    "美琳", "秀英", "海燕", "春华", "秋月", "玉兰", "丹", "倩", "璐", "悦",
    "安琪", "书瑶", "文静", "晓雪", "梓琳", "一诺", "乐怡", "沐晴", "依然", "星月",
]
